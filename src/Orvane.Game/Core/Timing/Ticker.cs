namespace Orvane.Game.Core.Timing;

/// <summary>The pulse that makes whatever depends on the clock re-run once a frame.</summary>
public sealed class Ticker
{
    private readonly Signal frameTicker = new();

    // At the very start of the frame, so that nothing computed from the clock is ever a frame behind it.
    public Ticker() => Runtime.Current.On(FramePhase.Begin, frameTicker.Invalidate);

    /// <summary>Never set, only invalidated once a frame; whatever reads it re-runs every frame.</summary>
    public static Signal FrameTicker => Instance.frameTicker;

    private static Ticker Instance => PerRun<Ticker>.Value;

    /// <summary>Starts the pulse, unless it is already beating.</summary>
    public static void CreateTicker() => _ = Instance;

    /// <summary>Makes the computation or reaction now running, if any, depend on the pulse.</summary>
    public static void TickEveryFrame() => FrameTicker.Observe();
}
