using Orvane.Game.World.Gates;

namespace Orvane.Game.Events.Arena;

public record struct EventBossGateComponent(EventBossGate Gate);

/// <summary>Marks a gate that the gate system has opened.</summary>
public struct EventBossGateOpenedTag;

/// <summary>Shows the boss gate of its object to the systems.</summary>
public sealed class EventBossGateProvider : Provider<EventBossGateComponent>
{
    protected override EventBossGateComponent Initial => new(Object.Get<EventBossGate>());
}
