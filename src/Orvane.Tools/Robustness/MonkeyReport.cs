namespace Orvane.Tools.Robustness;

/// <summary>What one random player did to the game, and what the game did wrong meanwhile.</summary>
public sealed class MonkeyReport
{
    public required int Seed { get; init; }

    /// <summary>Time that the game ran frame by frame.</summary>
    public TimeSpan Played { get; set; }

    /// <summary>Time skipped in one frame, forwards, as when the machine sleeps.</summary>
    public TimeSpan SkippedForwards { get; set; }

    /// <summary>Time the clock was set back, as by a player who changes the date.</summary>
    public TimeSpan SkippedBack { get; set; }

    public int Frames { get; set; }
    public int Clicks { get; set; }
    public int Steers { get; set; }
    public int KeyPresses { get; set; }
    public int Launches { get; set; }

    /// <summary>The longest time the hero could not move, played frame by frame.</summary>
    public TimeSpan LongestHold { get; set; }

    /// <summary>The longest time the hero could not move while nothing on the popups changed.</summary>
    public TimeSpan LongestStuck { get; set; }

    public double LowestGems { get; set; } = double.PositiveInfinity;
    public double HighestGems { get; set; }

    /// <summary>Scene objects and managed bytes, sampled every few minutes of play, across launches.</summary>
    public List<MonkeySample> Samples { get; } = [];

    /// <summary>Play between two samples.</summary>
    public required TimeSpan SampleEvery { get; init; }

    /// <summary>
    /// How the objects in use grow. Those parked in pools, such as the popups closed so far, are left out: a launch
    /// gathers them as the player opens one screen after another, up to one of each, and a relaunch starts without.
    /// </summary>
    public Growth LiveObjectsGrowth =>
        Growth.Of([.. Samples.Select(sample => sample.Of(sample.LiveObjects))], SampleEvery);

    public Growth MemoryGrowth => Growth.Of([.. Samples.Select(sample => sample.Of(sample.Bytes))], SampleEvery);

    /// <summary>Errors the game logged, and broken invariants, each with the time of play at which it came.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>Distinct problems, most frequent first.</summary>
    public IEnumerable<string> DistinctProblems =>
        Problems
            .GroupBy(problem => problem[(problem.IndexOf(' ') + 1)..])
            .OrderByDescending(group => group.Count())
            .Select(group => $"{group.Count()}× {group.First()}");
}

/// <summary>What the game held at one moment: in which launch, after how long of play in it, and how much.</summary>
/// <param name="Launch">Counted from 1.</param>
/// <param name="Age">Play in this launch so far, frame by frame.</param>
/// <param name="Objects">Every object of the scene.</param>
/// <param name="LiveObjects">The objects active in the scene: those in use, not parked.</param>
public readonly record struct MonkeySample(int Launch, TimeSpan Age, int Objects, int LiveObjects, long Bytes)
{
    public GrowthSample Of(double value) => new(Launch, Age, value);
}
