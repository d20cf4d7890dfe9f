namespace Orvane.Game.Events.Spawning;

/// <summary>Marks the unit of an event's mini-boss.</summary>
public struct EventMiniBossTag;
