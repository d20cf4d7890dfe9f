namespace Orvane.Game.Events.Cinematics;

/// <summary>Flies the camera to a mini-boss that has just appeared.</summary>
public readonly record struct EventMiniBossSpawnedFlow(Vector3 TargetPosition, Transform TargetTransform) : IFlow;

/// <inheritdoc cref="EventMiniBossSpawnedFlow"/>
public sealed class EventMiniBossSpawnedFlowRunner : IFlowRunner<EventMiniBossSpawnedFlow>
{
    private const float WaitBeforeFlight = 2;
    private const float FlightDuration = 1;
    private const float WaitAtMiniBoss = 2;
    private const float CameraFollowDistance = 0;

    public async Task Execute(EventMiniBossSpawnedFlow flow)
    {
        await Wait.Seconds(WaitBeforeFlight);

        // Its event may have ended meanwhile, and taken it along.
        if (!flow.TargetTransform.Object.IsActiveInTree)
            return;
        using var hold = new HeroHold();
        using var shot = new CameraShot("MiniBossSpawnCameraAnchor", CameraFollowDistance);
        await shot.Chase(flow.TargetTransform, FlightDuration);
        await Wait.Seconds(WaitAtMiniBoss);
    }
}
