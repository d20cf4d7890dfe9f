using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Enemies;

/// <summary>Asks for a unit to be taken back by its spawner, without a death or rewards, as its event has stopped.</summary>
public record struct EventDespawnRequest(EnemySpawner Spawner);
