using Orvane.Engine.Storage;

namespace Orvane.Game.Core.Timing;

/// <inheritdoc cref="ITimeService"/>
public sealed class TimeService(Lifetime lifetime) : ITimeService
{
    public const string TimeOffset = "TimeSkipSeconds";

    // Saves keep their moments as whole seconds since 1970 in 32 bits, so the clock must stay between these two.
    private static readonly DateTime Earliest = DateTime.UnixEpoch;
    private static readonly DateTime Latest = DateTime.UnixEpoch.AddSeconds(int.MaxValue);

    private TimeSpan cheatOffset = LoadOffset();
    private GameTime now;
    private int nowFrame = -1;

    public Lifetime Lifetime => lifetime;

    public GameTime Now
    {
        get
        {
            Ticker.TickEveryFrame();
            if (nowFrame != Clock.Frame)
                (now, nowFrame) = (GameTime.FromDateTime(Clock.UtcNow + cheatOffset), Clock.Frame);
            return now;
        }
    }

    public bool InPast(GameTime time) => time < Now;

    public bool InFuture(GameTime time) => time > Now;

    /// <summary>Why the clock cannot be moved by so many seconds from now, or null when it can.</summary>
    public static string? RefuseCheatOffset(double seconds)
    {
        var moved = Clock.UtcNow + Durations.FromSeconds(seconds);
        if (double.IsNaN(seconds) || moved < Earliest)
            return $"The clock cannot go back before {Earliest:yyyy-MM-dd}";
        return moved > Latest ? $"The clock cannot go past {Latest:yyyy-MM-dd}" : null;
    }

    /// <inheritdoc/>
    /// <remarks>An offset that the clock cannot show is refused with a warning, and the one in use stays.</remarks>
    public void UpdateCheatOffset(float seconds)
    {
        if (RefuseCheatOffset(seconds) is { } refusal)
        {
            Log.Warning($"[TimeService] Time offset {seconds} refused: {refusal}");
            return;
        }
        Preferences.SetFloat(TimeOffset, seconds);
        Preferences.Flush();
        cheatOffset = LoadOffset();
    }

    // A stored offset comes from an earlier day, or from a snapshot: one that no longer fits is left unused.
    private static TimeSpan LoadOffset()
    {
        var seconds = Preferences.GetFloat(TimeOffset, 0);
        if (RefuseCheatOffset(seconds) is not { } refusal)
            return Durations.FromSeconds(seconds);
        Log.Warning($"[TimeService] The stored time offset {seconds} is not used: {refusal}");
        return TimeSpan.Zero;
    }
}
