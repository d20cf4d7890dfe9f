using Orvane.Game.Player.Weapons;

namespace Orvane.Game.Player.Items;

// A weapon's place in its attack cycle. The attack loop and the abilities write it; the weapon's view swings by it.
public sealed partial class ItemModel
{
    /// <summary>Seconds until the next swing; it runs on below zero while there is nothing to hit.</summary>
    public float Cooldown { get; set; }

    /// <summary>Seconds since it was equipped.</summary>
    public float WearingTime { get; set; }

    /// <summary>A swing has started and has yet to land.</summary>
    public bool AttackInProgress { get; set; }

    /// <summary>A swing started in this frame.</summary>
    public bool JustStartedAttack { get; set; }

    /// <summary>The next hit ends the cooldown.</summary>
    public bool ResetCooldown { get; set; }

    // Rebuilt by the passive abilities every frame while the item is worn.
    public float AbilityDamageMultiplier { get; set; } = 1;
    public float AbilityDamageFlat { get; set; }
    public float AbilityAttackSpeedMultiplier { get; set; }

    /// <summary>The fraction that the next hit gains.</summary>
    public float EmpoweredHit { get; set; }

    /// <summary>Hits dealt since an ability last counted them off.</summary>
    public int HitsCounter { get; set; }

    /// <summary>How many seconds of cooldown pass in one second, with all stacks and passives.</summary>
    public float AttackSpeed
    {
        get
        {
            var speed = 1f;
            foreach (var state in AbilityStates)
                speed *= state.GetAttackSpeedMultiplier();
            return speed * AbilityAttackSpeedMultiplier;
        }
    }

    public bool IsInCastPhase =>
        Cooldown
        > WeaponAttackTiming.GetHitCooldownThreshold(
            Config.AttackCooldown,
            Config.Swing?.AnimationDurationCap ?? Config.AttackCooldown
        );

    public bool IsInBackSwingPhase => Cooldown > Config.AnimationBackPoint * Config.AttackCooldown;
}
