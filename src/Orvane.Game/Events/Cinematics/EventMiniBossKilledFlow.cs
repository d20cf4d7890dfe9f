using Orvane.Game.Events.Arena;
using Orvane.Game.Events.Widgets;

namespace Orvane.Game.Events.Cinematics;

/// <summary>Flies the camera to the boss gate, ticks off the stage just won, and opens the gate after the last.</summary>
public readonly record struct EventMiniBossKilledFlow(int ProgressIndex) : IFlow;

/// <inheritdoc cref="EventMiniBossKilledFlow"/>
public sealed class EventMiniBossKilledFlowRunner : IFlowRunner<EventMiniBossKilledFlow>
{
    private const float WaitBeforeFlight = 1.5f;
    private const float FlightDuration = 1;
    private const float WaitBeforeProgressAnimation = 1.5f;
    private const float WaitAfterProgressAnimation = 3;
    private const float WaitAfterGateOpen = 3;

    // Above the gate's widget and a little before it, looking straight down at it.
    private const float CameraHeight = 15;
    private const float CameraOffset = -3;
    private const float CameraFollowDistance = 0;

    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EventBossGateSystem gateSystem = null!;

    [Inject]
    private EventBossProgressBarSystem progressBarSystem = null!;

    // Looked up at every use: it goes when the event ends, which may be in the middle of this flow.
    private BossHuntProgressView? Widget => progressBarSystem.GetProgressView();

    public async Task Execute(EventMiniBossKilledFlow flow)
    {
        if (eventsRepository.CurrentEvent is not { } run || gateSystem.GetGateForEvent(run.Key) is not { } gate)
            return;

        using var hold = new HeroHold();
        gateSystem.SetMiniBossFlowRunning(true);
        try
        {
            await Wait.Seconds(WaitBeforeFlight);
            await ShowStage(run, gate, flow.ProgressIndex);
        }
        finally
        {
            gateSystem.SetMiniBossFlowRunning(false);
        }
    }

    private async Task ShowStage(EventModel run, EventBossGate gate, int stage)
    {
        using var shot = new CameraShot("BossGateCameraAnchor", CameraFollowDistance);
        _ = shot.FlyTo(gate.ProgressBarAnchor.Position + new Vector3(0, CameraHeight, CameraOffset), FlightDuration);
        Widget?.PrepareStageAnimation(stage);
        await Wait.Seconds(WaitBeforeProgressAnimation);

        Widget?.PlayStageAnimation(stage);
        await Wait.Seconds(WaitAfterProgressAnimation);

        if (run.ProgressMax == 0 || !run.HasReachedLastStage)
            return;
        Widget?.PlayHideAnimation();
        gate.Open();
        await Wait.Seconds(WaitAfterGateOpen);
    }
}
