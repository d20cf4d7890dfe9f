namespace Orvane.Game.Events.Spawning;

/// <summary>Marks the unit of an event's final boss, the one that waits in the arena.</summary>
public struct EventBossTag;
