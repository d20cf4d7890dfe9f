/*
 * Plays the chest opening for the given difficulty while the hero is held still, then opens the
 * event's end screen. The waits and the flight take 3 seconds in all, plus the chest's animation
 * if it has one. Without an available chest, the end screen opens straight away.
 */
using Orvane.Game.Events.Arena;
using Orvane.Game.Events.Configuration;

namespace Orvane.Game.Events.Cinematics;

/// <summary>Opens the arena's chest on camera after the final boss has fallen, and then the end screen.</summary>
public readonly record struct EventBossChestRewardFlow(EventDifficulty Difficulty) : IFlow;

/// <inheritdoc cref="EventBossChestRewardFlow"/>
public sealed class EventBossChestRewardFlowRunner : IFlowRunner<EventBossChestRewardFlow>
{
    private const float WaitBeforeFlight = 1.5f;
    private const float FlightDuration = 0.5f;
    private const float WaitAfterFlight = 0.5f;
    private const float WaitAfterOpen = 0.5f;
    private const float CameraFollowDistance = -5;

    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EventBossGateSystem gateSystem = null!;

    [Inject]
    private UINavigator navigator = null!;

    public async Task Execute(EventBossChestRewardFlow flow)
    {
        // Read before the waits, because the event may be gone from the repository by the time
        // they are over.
        var endScreen = eventsRepository.StartedEvent?.Def.EventEndViewKey ?? EventConfig.DefaultEndViewKey;
        if (gateSystem.TryGetFirstAvailableChest(flow.Difficulty, out var chest))
        {
            // The hold and the shot end with this block, camera first, so both are released before
            // the end screen opens.
            using var hold = new HeroHold();
            await Wait.Seconds(WaitBeforeFlight);
            using var shot = new CameraShot("BossChestCameraAnchor", CameraFollowDistance);
            await shot.WatchOpening(chest, FlightDuration, WaitAfterFlight);
            await Wait.Seconds(WaitAfterOpen);
        }
        navigator.Open(endScreen, withBackground: false);
    }
}
