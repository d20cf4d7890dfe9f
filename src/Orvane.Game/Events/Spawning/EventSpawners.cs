using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Events.Spawning;

/// <summary>Finds and fills the spawners of one event.</summary>
public static class EventSpawners
{
    public static IEnumerable<EnemySpawner> SpawnersOf(
        this EnemiesModel enemies,
        string? eventKey,
        EventUnitType type
    ) =>
        enemies.EventSpawners.Where(spawner =>
            spawner.Config.EventDef is { } def && def.Key == eventKey && def.UnitType == type
        );

    /// <summary>Spawns mobs beyond the spawners' limits. Each spawner, in random order, takes as many as it will.</summary>
    public static void SpawnEventMobs(this EnemiesModel enemies, string? eventKey, int count)
    {
        foreach (var spawner in enemies.SpawnersOf(eventKey, EventUnitType.Mob).OrderBy(_ => Dice.Value))
        {
            while (count > 0 && spawner.TrySpawnIgnoringMaxCount())
                count--;
        }
    }
}
