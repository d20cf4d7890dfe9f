namespace Orvane.Game.Core.Timing;

/// <summary>Time spans from float seconds, whose digits below a millisecond are noise.</summary>
public static class Durations
{
    // A thousand years either way: longer than any timer, and short enough to add to today's date.
    private const double LongestSeconds = 1000 * 365.0 * TimeSpan.SecondsPerDay;

    /// <summary>Rounds to the nearest millisecond. It never throws: NaN is zero, and the absurd is clamped.</summary>
    public static TimeSpan FromSeconds(double seconds)
    {
        var milliseconds = Math.Clamp(seconds, -LongestSeconds, LongestSeconds) * TimeSpan.MillisecondsPerSecond;
        return TimeSpan.FromMilliseconds((long)Math.Round(milliseconds, MidpointRounding.AwayFromZero));
    }
}
