using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Analytics.ABTests;

/// <summary>Keeps the living enemies in step with a multiplier that changed after they were spawned.</summary>
public abstract class EnemyBalanceSystem : SystemBase
{
    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    private EntityFilter enemyFilter = null!;

    public override void OnAwake() => enemyFilter = Filter.With<EnemyTag>().With<UnitComponent>().Build();

    /// <summary>Every enemy but those of live events, whose strength comes from the event's plan.</summary>
    protected List<EnemyUnit> FindEnemies()
    {
        var enemies = new List<EnemyUnit>();
        foreach (var entity in enemyFilter)
            if (units.Get(entity).Core is EnemyUnit { Config.IsEvent: false } enemy)
                enemies.Add(enemy);
        return enemies;
    }

    protected static void Rescale(EnemyUnit enemy, float oldMultiplier, float newMultiplier)
    {
        // Stats that were multiplied by 0, or turned by a negative factor, cannot be worked back from it.
        if (oldMultiplier <= 0)
            return;
        var ratio = newMultiplier / oldMultiplier;
        if (float.IsFinite(ratio))
            enemy.RescaleStrength(ratio);
    }
}
