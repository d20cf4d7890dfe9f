using Orvane.Game.Player.Combat;

namespace Orvane.Game.Player.Abilities;

/// <summary>Raises the on-hit triggers of a blow as soon as it is queued, so that they can still add to its damage.</summary>
public sealed class AbilityHitEventSystem : SystemBase
{
    [Inject]
    private EventQueue<WeaponHitEvent> hits = null!;

    [Inject]
    private AbilityExecuteEventSystem abilities = null!;

    [Inject]
    private PlayerModel player = null!;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        foreach (var hit in hits.Queued)
        {
            if (hit.Source != player.Unit || hit.Weapon is not { } weapon)
                continue;
            foreach (var state in weapon.AbilityStates)
            {
                if (state.Def.Trigger == AbilityTrigger.OnHit)
                    abilities.FireEvent(new(AbilityTrigger.OnHit) { Item = weapon });
            }
        }
    }
}
