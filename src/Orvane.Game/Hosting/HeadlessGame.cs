namespace Orvane.Game.Hosting;

/// <summary>
/// The real game without a window, on a clock that moves only with its frames, so that a run repeats exactly. While it
/// lives, the calling thread counts as the main loop: a flow started between frames resumes inside them.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private const float LongestLoad = 30;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    /// <summary>Launches the game. It has not run a frame yet: see <see cref="Load"/>.</summary>
    public HeadlessGame(GameOptions options, ManualClock clock)
    {
        WallClock = clock;
        Game = GameRun.Start(options with { WallClock = clock, InlineWorkers = true });

        SynchronizationContext? mainLoop = null;
        Game.Runtime.Invoke(() => mainLoop = SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(mainLoop);
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public GameRun Game { get; }
    public ManualClock WallClock { get; }
    public float FrameSeconds { get; set; } = 1f / 30;

    /// <summary>Runs through the loading scene, to the end of the game's first frame.</summary>
    public void Load()
    {
        if (!RunUntil(() => Game.IsPlaying, LongestLoad))
            throw new InvalidOperationException("The game did not get past its loading scene.");
    }

    public void Step() => Skip(TimeSpan.FromSeconds(FrameSeconds));

    public void Run(double seconds)
    {
        for (var frames = FramesIn(seconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Runs until the condition holds, and tells whether it came to that in time.</summary>
    public bool RunUntil(Func<bool> condition, double atMostSeconds)
    {
        for (var frames = FramesIn(atMostSeconds); !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Lets the time pass in one frame, as when the machine sleeps: the clocks jump and the world hardly moves.</summary>
    public void Skip(TimeSpan time)
    {
        WallClock.Advance(time);
        Game.Step((float)time.TotalSeconds);
        Stepped?.Invoke();
    }

    public void Dispose()
    {
        Game.Dispose();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    private long FramesIn(double seconds) => (long)Math.Round(seconds / FrameSeconds);
}
