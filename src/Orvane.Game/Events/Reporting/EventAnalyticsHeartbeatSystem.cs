/*
 * Adds up the frame times and passes the current Unix second to the analytics model whenever an
 * interval is full.
 */
namespace Orvane.Game.Events.Reporting;

/// <summary>Notes every half minute that the game is running.</summary>
public sealed class EventAnalyticsHeartbeatSystem : SystemBase
{
    private const float IntervalSeconds = 30;

    [Inject]
    private ITimeService timeService = null!;

    [Inject]
    private EventAnalyticsModel eventAnalyticsModel = null!;

    private float elapsed;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed < IntervalSeconds)
            return;
        // Keeps the excess, so that 30.4 seconds leave 0.4 for the next interval and the beat does
        // not drift.
        elapsed -= IntervalSeconds;
        eventAnalyticsModel.HeartbeatUtc(UnixSeconds.Of(timeService.Now.ToDateTime()));
    }
}
