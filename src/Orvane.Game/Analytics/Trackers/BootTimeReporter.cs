/*
 * Times start-up from Start to FlushFinalTick, sending named steps as they are reported and, while
 * the first launch is pending, one event per elapsed second.
 */
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Composition;

namespace Orvane.Game.Analytics.Trackers;

/// <summary>Reports each step of start-up, and on a first launch every whole second that it takes.</summary>
public sealed class BootTimeReporter
{
    private const int SecondsLimit = 100;

    /// <summary>
    /// Looked up on construction, so the wrapper must be available before this object is made.
    /// </summary>
    private readonly IAnalyticsWrapper analytics = GameContext.Get<IAnalyticsWrapper>();
    private readonly TimeProvider stopwatch = Runtime.Current.Options.WallClock;
    private long started;
    private long? stopped;
    private int sentSeconds;

    /// <summary>
    /// Rounds down to whole seconds, and stands still once stopped is set.
    /// </summary>
    private int ElapsedSeconds =>
        (int)stopwatch.GetElapsedTime(started, stopped ?? stopwatch.GetTimestamp()).TotalSeconds;

    public void Start() => (started, stopped) = (stopwatch.GetTimestamp(), null);

    public void ReportStep(string step) => analytics.Send(new BootStepEvent(step, ElapsedSeconds));

    public void Tick()
    {
        // Catches up on seconds that passed between calls: with 1 counted and 4 elapsed, it sends
        // 2, 3 and 4. Counting ends at the limit, and goes on silently when no first launch is
        // pending.
        while (sentSeconds < Math.Min(ElapsedSeconds, SecondsLimit))
        {
            sentSeconds++;
            if (FirstLaunch.IsPending)
                analytics.Send(new BootTimeEvent(sentSeconds));
        }
    }

    /// <summary>
    /// Must run before FirstLaunch.Complete, or the last seconds would be counted but not sent.
    /// </summary>
    public void FlushFinalTick()
    {
        Tick();
        stopped = stopwatch.GetTimestamp();
    }
}
