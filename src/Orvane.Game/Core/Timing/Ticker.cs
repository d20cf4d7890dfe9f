namespace Orvane.Game.Core.Timing;

/// <summary>The pulse that makes whatever depends on the clock re-run once a frame.</summary>
public sealed class Ticker
{
    private readonly Signal frameTicker = new();

    // At the very start of the frame, so that nothing computed from the clock is ever a frame behind it.
    public Ticker() => Runtime.Current.On(FramePhase.Begin, frameTicker.Invalidate);

    /// <summary>Starts the pulse, unless it is already beating.</summary>
    public static void CreateTicker() => _ = PerRun<Ticker>.Value;

    /// <summary>Makes the computation or reaction now running, if any, depend on the pulse.</summary>
    public static void TickEveryFrame() => PerRun<Ticker>.Value.frameTicker.Observe();
}
