/*
 * Heals, on each update, the units that carry the player tag and no dead marker.
 */
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;

namespace Orvane.Game.Player.Hero;

/// <summary>Regenerates the living hero's health, and keeps it within the maximum.</summary>
public sealed class PlayerRegenSystem : SystemBase
{
    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    [Inject]
    private PlayerModel player = null!;

    private EntityFilter heroes = null!;

    public override void OnAwake() =>
        heroes = Filter.With<UnitComponent>().With<PlayerTag>().Without<UnitDeadMarker>().Build();

    public override void OnUpdate(float deltaTime)
    {
        foreach (var entity in heroes)
        {
            var hero = units.Get(entity).Core;
            // Scaling by the elapsed time keeps the rate independent of the frame rate: a stat of
            // 2 with a multiplier of 1.5 asks for 3 health a second.
            hero.Heal(hero.GetStatValue(StatType.HealthRegen) * player.AbilityHealthRegenMultiplier * deltaTime);
        }
    }
}
