using Orvane.Engine.Diagnostics;

namespace Orvane.Engine.Loop;

/// <summary>What a run takes from the outside world. The same options and input give the same run.</summary>
public sealed record RuntimeOptions
{
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>The seed of <see cref="Maths.Dice"/>.</summary>
    public int Seed { get; init; }

    /// <summary>Does worker-thread jobs on the main thread, so that they always take exactly one frame.</summary>
    public bool InlineWorkers { get; init; }

    public Action<LogEntry>? Log { get; init; }
}
