/*
 * Advances the spawners once per frame. The clock is read once, so all spawners in a frame see the
 * same second.
 */
namespace Orvane.Game.World.Spawners;

/// <summary>Ticks every working spawner with the wall clock.</summary>
public sealed class EnemySpawnSystem : SystemBase
{
    [Inject]
    private ITimeService timeService = null!;

    [Inject]
    private ComponentStore<EnemySpawnerComponent> spawners = null!;

    private EntityFilter awake = null!;

    public override void OnAwake() =>
        awake = Filter.With<EnemySpawnerComponent>().Without<EventSpawnerInactiveTag>().Build();

    public override void OnUpdate(float deltaTime)
    {
        var now = SpawnerClock.Now(timeService);
        foreach (var entity in awake)
        {
            // Retire clears Enabled, which ends a spawner's ticks here; an entity whose component
            // has no spawner is skipped too.
            if (spawners.Get(entity).Spawner is { Enabled: true } spawner)
                spawner.ProcessSpawn(now);
        }
    }
}
