/*
 * Adds up frame time while there is a current event and hands each full minute to
 * EventAnalyticsModel.
 */
namespace Orvane.Game.Events.Reporting;

/// <summary>Counts the minutes played during a run.</summary>
public sealed class EventAnalyticsPlaytimeSystem : SystemBase
{
    private const float LongestFrameSeconds = 1;

    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EventAnalyticsModel eventAnalyticsModel = null!;

    private float elapsed;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        if (eventsRepository.CurrentEvent is not { } current)
        {
            elapsed = 0;
            return;
        }

        // The cap keeps a long stall from counting as play: a frame of 30 seconds adds 1.
        elapsed += Math.Min(deltaTime, LongestFrameSeconds);
        if (elapsed < TimeSpan.SecondsPerMinute)
            return;
        // The rest carries over, so 60.4 leaves 0.4; the cap makes one subtraction enough.
        elapsed -= TimeSpan.SecondsPerMinute;
        eventAnalyticsModel.AddPlaytimeMinutes(current.Key, 1);
    }
}
