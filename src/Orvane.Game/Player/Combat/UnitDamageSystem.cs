/*
 * Goes through the delivered hits once per frame and sends each down one of two paths, by whether
 * its target is an EnemyUnit. Both paths take their numbers from DamageCalculator, then change
 * health, create the floating text and fire the ability triggers that follow. A hit that kills the
 * hero leads to Revive, which clears the texts and hands the killer to a command.
 */
using Orvane.Game.Core.Haptics;
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.CombatTexts;
using Orvane.Game.World.Enemies;
using Orvane.Platform.Haptics;

namespace Orvane.Game.Player.Combat;

/// <summary>Applies the hits of the last frame: health, death, lifesteal, numbers and the triggers that follow.</summary>
public sealed class UnitDamageSystem : SystemBase
{
    [Inject]
    private EventQueue<WeaponHitEvent> hits = null!;

    [Inject]
    private RequestQueue<HapticRequest> haptics = null!;

    [Inject]
    private AbilityExecuteEventSystem abilities = null!;

    [Inject]
    private EnemyDamageEventsViewSystem takenTexts = null!;

    [Inject]
    private PlayerDamageEventsViewSystem dealtTexts = null!;

    [Inject]
    private CheatsModel cheats = null!;

    [Inject]
    private PlayerModel player = null!;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        foreach (var hit in hits.Delivered)
        {
            // A fall ends the fight: the blows either side still had under way, and any that would reach the hero while
            // it gets up, are dropped.
            if (!IsDroppedByFall(hit))
                ApplyDamage(hit);
        }
    }

    /// <summary>
    /// The fall check is made in OnUpdate alone; a hit passed in here directly is applied even
    /// while the hero is recovering.
    /// </summary>
    public void ApplyDamage(WeaponHitEvent hit)
    {
        if (hit.Target is EnemyUnit enemy)
            ApplyDamageToEnemy(hit, enemy);
        else
            ApplyDamageToPlayer(hit);
    }

    private void ApplyDamageToEnemy(WeaponHitEvent hit, EnemyUnit enemy)
    {
        enemy.ApplyHitAnimation();
        var result = DamageCalculator.Calculate(hit, fromSimulation: false);
        enemy.TakeDamage(result.Damage);
        if (enemy.IsDead)
            enemy.Die();

        // Regeneration, later in the frame, takes off whatever this adds above the maximum.
        if (hit.Source.GetStatValue(StatType.Lifesteal) is > 0 and var lifesteal)
            hit.Source.CurrentHealth += lifesteal * hit.Weapon!.Config.AttackCooldown;

        // The base for the triggers below: each copy swaps the trigger, and only the OnSuperCrit
        // and OnCrit copies name the weapon. A hit flagged both ways fires OnSuperCrit, OnCrit,
        // OnPostCrit and OnPostHit, in that order; a plain one fires OnPostHit only.
        var postHit = new AbilityTriggerEvent(AbilityTrigger.OnPostHit) { Target = enemy, Damage = result.Damage };
        if (result.IsSuperCrit)
            abilities.FireEvent(postHit with { Trigger = AbilityTrigger.OnSuperCrit, Item = hit.Weapon });
        if (result.IsCrit)
        {
            abilities.FireEvent(postHit with { Trigger = AbilityTrigger.OnCrit, Item = hit.Weapon });
            abilities.FireEvent(postHit with { Trigger = AbilityTrigger.OnPostCrit });
        }
        abilities.FireEvent(postHit);
        dealtTexts.Create(hit with { IsCrit = result.IsCrit, IsSuperCrit = result.IsSuperCrit }, result);
    }

    private void ApplyDamageToPlayer(WeaponHitEvent hit)
    {
        var result = DamageCalculator.Calculate(hit, fromSimulation: false);
        // Only the damage is zeroed, so the text is still created and a dodge still fires
        // OnEvasion before the early return.
        if (cheats.GodMode)
            result = result with { Damage = 0 };
        takenTexts.Create(result);
        if (result.HasDodged)
            abilities.FireEvent(new(AbilityTrigger.OnEvasion));
        if (result.Damage <= 0)
            return;

        hit.Target.TakeDamage(result.Damage);
        // No health threshold is tested here: OnGetHitLowHealth fires after any damaging hit that
        // the hero survives.
        if (hit.Target.IsDead)
            Revive(hit.Source);
        else
            abilities.FireEvent(
                new(AbilityTrigger.OnGetHitLowHealth) { Target = hit.Source as EnemyUnit, Damage = result.Damage }
            );
    }

    /// <summary>
    /// Read anew for each hit, so a recovery that begins partway through the loop drops the hits
    /// after it. With no hero unit the pattern fails and nothing is dropped.
    /// </summary>
    private bool IsDroppedByFall(in WeaponHitEvent hit) =>
        player.Unit is { IsRecovering: true } hero && (hit.Target == hero || hit.Source == hero);

    private void Revive(UnitCore killer)
    {
        haptics.Publish(new(HapticPreset.Failure));
        takenTexts.Clear();
        dealtTexts.Clear();
        App.ExecuteCommand(new RevivePlayerCommand(killer));
    }
}
