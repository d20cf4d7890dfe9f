using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Enemies;

/// <summary>The registry of live enemies and of the spawners that have started.</summary>
public sealed class EnemiesModel
{
    public List<EnemyUnit> Enemies { get; } = [];

    /// <summary>In start order. A one-shot spawner cleared in an earlier run never starts, so it is not here.</summary>
    public List<EnemySpawner> Spawners { get; } = [];

    public IEnumerable<EnemySpawner> EventSpawners => Spawners.Where(spawner => spawner.Config.IsEvent);
}
