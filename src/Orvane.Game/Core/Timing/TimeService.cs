using Orvane.Engine.Storage;

namespace Orvane.Game.Core.Timing;

/// <inheritdoc cref="ITimeService"/>
public sealed class TimeService(Lifetime lifetime) : ITimeService
{
    public const string TimeOffset = "TimeSkipSeconds";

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

    public void UpdateCheatOffset(float seconds)
    {
        Preferences.SetFloat(TimeOffset, seconds);
        Preferences.Flush();
        cheatOffset = LoadOffset();
    }

    private static TimeSpan LoadOffset() => Durations.FromSeconds(Preferences.GetFloat(TimeOffset, 0));
}
