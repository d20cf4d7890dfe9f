/*
 * Heals living enemies near the player by a steady trickle once they have gone unhurt for a few
 * seconds. An enemy that EnemyVisibilitySystem marks as far drops out of the filter, so it gains
 * nothing until it is near again.
 */
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;

namespace Orvane.Game.World.Enemies;

/// <summary>Heals the near enemies that have been left in peace for a while.</summary>
public sealed class EnemyRegenSystem : SystemBase
{
    private const float HealPerSecond = 0.05f;
    private const float NoDamageTimeToHeal = 5;

    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    private EntityFilter enemies = null!;

    public override void OnAwake() =>
        enemies = Filter
            .With<UnitComponent>()
            .With<EnemyTag>()
            .Without<FarFromPlayerMarker>()
            .Without<UnitDeadMarker>()
            .Build();

    public override void OnUpdate(float deltaTime)
    {
        foreach (var entity in enemies)
        {
            var unit = units.Get(entity).Core;
            // A unit last hurt at 12 s heals from 17 s on. The rate follows the health stat, not
            // current health: a stat of 200 gives 10 a second.
            if (unit.LastDamageGet + NoDamageTimeToHeal <= Clock.Time)
                unit.Heal(unit.GetStatValue(StatType.Health) * HealPerSecond * deltaTime);
        }
    }
}
