using System.Globalization;

namespace Orvane.Tools.Robustness;

/// <summary>One count taken through a run: in which launch, after how long of play in it, and how much.</summary>
public readonly record struct GrowthSample(int Launch, TimeSpan Age, double Value);

/// <summary>
/// Whether something sampled through a run keeps rising. Each launch of the game starts afresh, so a sample is set only
/// against its like, and a launch's length, or where the relaunches fall, does not change the verdict:
/// <list type="bullet">
/// <item>Within a launch, the median of its last third against that of its first: a leak lifts a launch as it goes on.</item>
/// <item>Across launches, each sample of the run's last third against the samples of the middle third taken at the same
/// age of their launch. A leak that outlives a relaunch lifts a later launch above an earlier one. The first third is the
/// warm-up, as a new game opens its islands.</item>
/// </list>
/// Medians stand for the level that lasts, so one busy moment does not count as growth, nor does a rise that falls back.
/// </summary>
/// <param name="WithinLaunches">The median over the launches long enough to judge; null when none is.</param>
/// <param name="AcrossLaunches">The median over the late samples that have a like; null when too few have.</param>
public readonly record struct Growth(double? WithinLaunches, double? AcrossLaunches, int Samples)
{
    /// <summary>How far the late level may stand above the earlier one before the run counts as growing.</summary>
    public const double Headroom = 1.25;

    /// <summary>Six samples to a third, so that two odd ones in a third cannot carry its median.</summary>
    public const int FewestSamples = 18;

    /// <summary>Two samples to each third of a launch, and as many late samples with a like across launches.</summary>
    public const int FewestToCompare = 6;

    /// <summary>The late levels over the earlier ones, or not judged when there are too few samples.</summary>
    /// <param name="sampleEvery">Play between two samples: samples of one age are those within the same such step.</param>
    public static Growth Of(IReadOnlyList<GrowthSample> samples, TimeSpan sampleEvery)
    {
        if (samples.Count < FewestSamples)
            return new Growth(null, null, samples.Count);
        return new Growth(Within(samples), Across(samples, sampleEvery), samples.Count);
    }

    /// <summary>The worse of the two comparisons that could be made.</summary>
    public double? Ratio =>
        (WithinLaunches, AcrossLaunches) switch
        {
            ({ } within, { } across) => Math.Max(within, across),
            var (within, across) => within ?? across,
        };

    public bool IsJudged => Ratio is not null;

    public bool IsGrowing => Ratio > Headroom;

    public override string ToString() =>
        Ratio is { } ratio
            ? $"{Figure(ratio)} (within launches {Figure(WithinLaunches)}, across launches {Figure(AcrossLaunches)})"
        : Samples < FewestSamples ? $"too short to judge ({Samples} of the {FewestSamples} samples needed)"
        : "too short to judge (no launch and too few samples of one age to compare)";

    private static double? Within(IReadOnlyList<GrowthSample> samples)
    {
        var launches = samples
            .GroupBy(sample => sample.Launch)
            .Select(launch => launch.Select(sample => sample.Value).ToList())
            .Where(values => values.Count >= FewestToCompare)
            .Select(values =>
            {
                var third = values.Count / 3;
                return Level(values.Skip(values.Count - third)) / Math.Max(1, Level(values.Take(third)));
            })
            .ToList();
        return launches.Count == 0 ? null : Level(launches);
    }

    private static double? Across(IReadOnlyList<GrowthSample> samples, TimeSpan sampleEvery)
    {
        var third = samples.Count / 3;
        var middle = samples.Skip(third).Take(samples.Count - 2 * third).ToLookup(sample => Step(sample, sampleEvery));
        var ratios = samples
            .Skip(samples.Count - third)
            .Where(sample => middle.Contains(Step(sample, sampleEvery)))
            .Select(sample =>
                sample.Value / Math.Max(1, Level(middle[Step(sample, sampleEvery)].Select(like => like.Value)))
            )
            .ToList();
        return ratios.Count < FewestToCompare ? null : Level(ratios);
    }

    private static long Step(GrowthSample sample, TimeSpan sampleEvery) => sample.Age.Ticks / sampleEvery.Ticks;

    private static string Figure(double? ratio) =>
        ratio is { } known ? known.ToString("0.00", CultureInfo.InvariantCulture) : "not judged";

    // The median.
    private static double Level(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        var half = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }
}
