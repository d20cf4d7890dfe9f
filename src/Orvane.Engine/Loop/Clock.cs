namespace Orvane.Engine.Loop;

/// <summary>The clocks of the current run, in seconds.</summary>
public static class Clock
{
    /// <summary>Game time that this frame covers: real time, clamped, times <see cref="Scale"/>.</summary>
    public static float Delta => Runtime.Current.Clock.Delta;

    /// <summary>Real time that this frame covers, clamped like <see cref="Delta"/> but not scaled.</summary>
    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;

    /// <summary>Real time that this frame covers, neither scaled nor clamped: a hitch counts in full.</summary>
    public static float RealDelta => Runtime.Current.Clock.RealDelta;

    /// <summary>Game time since the run started.</summary>
    public static double Time => Runtime.Current.Clock.Time;

    /// <summary>Real time since the run started, as of this frame. Neither scaled nor clamped.</summary>
    public static double RealTime => Runtime.Current.Clock.RealTime;

    public static int Frame => Runtime.Current.Clock.Frame;

    /// <summary>How fast game time passes; 0 makes it stand still.</summary>
    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = Math.Max(0, value);
    }

    /// <summary>The wall clock.</summary>
    public static DateTime UtcNow => Runtime.Current.Options.WallClock.GetUtcNow().UtcDateTime;
}

internal sealed class FrameClock
{
    // After a hitch the world slows down instead of jumping.
    private const float LongestFrame = 1f / 3;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float RealDelta { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public int Frame { get; private set; }

    public void Advance(float seconds)
    {
        RealDelta = Math.Max(0, seconds);
        UnscaledDelta = Math.Min(RealDelta, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Time += Delta;
        RealTime += RealDelta;
        Frame++;
    }
}
