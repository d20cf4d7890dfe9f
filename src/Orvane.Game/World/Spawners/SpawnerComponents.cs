namespace Orvane.Game.World.Spawners;

public record struct EnemySpawnerComponent(EnemySpawner Spawner);

/// <summary>Marks an empty spawner that is counting down.</summary>
public struct EnemySpawnerOnCooldownComponent;

public record struct EventSpawnerTag(string EventKey);

/// <summary>Marks an event spawner whose event is not running.</summary>
public struct EventSpawnerInactiveTag;
