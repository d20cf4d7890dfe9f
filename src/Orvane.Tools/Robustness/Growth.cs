using System.Globalization;

namespace Orvane.Tools.Robustness;

/// <summary>
/// Whether something sampled through a run keeps rising. The first third of the samples is the warm-up, as a new game
/// opens islands; the median of the last third is then set against the median of the middle third.
/// A median stands for the level that lasts, so one busy moment late in a run does not count as growth, nor does a rise
/// that falls back; a leak lifts the whole last third, and with it the median.
/// </summary>
public readonly record struct Growth(double? Ratio, int Samples)
{
    /// <summary>How far the late level may stand above the middle one before the run counts as growing.</summary>
    public const double Headroom = 1.25;

    /// <summary>Six samples to a third, so that two odd ones in a third cannot carry its median.</summary>
    public const int FewestSamples = 18;

    /// <summary>The late level over the middle one, or not judged when there are too few samples.</summary>
    public static Growth Of(IReadOnlyList<double> samples)
    {
        if (samples.Count < FewestSamples)
            return new Growth(null, samples.Count);
        var third = samples.Count / 3;
        var late = Median(samples.Skip(samples.Count - third));
        var middle = Median(samples.Skip(third).Take(samples.Count - 2 * third));
        return new Growth(late / Math.Max(1, middle), samples.Count);
    }

    public bool IsJudged => Ratio is not null;

    public bool IsGrowing => Ratio > Headroom;

    public override string ToString() =>
        Ratio is { } ratio
            ? ratio.ToString("0.00", CultureInfo.InvariantCulture)
            : $"too short to judge ({Samples} of the {FewestSamples} samples needed)";

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        var half = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }
}
