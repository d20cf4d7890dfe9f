/*
 * Checks the text form of curves: which texts parse, what value a time gives, and how smooth
 * curves behave between keys. Times run from 0 to 1, with keys spread evenly unless marked with @.
 */
using Orvane.Engine.Maths;

namespace Orvane.Engine.Tests.Animation;

public sealed class CurveTests
{
    /// <summary>
    /// In "0 1 0" the peak is at 0.5, so 0.125 is a quarter of the way up: 0.25 when linear, 3 *
    /// 0.0625 - 2 * 0.015625 = 0.15625 when smooth. Time 7 lies past the end and gives the last
    /// key.
    /// </summary>
    [Theory]
    [InlineData("5", 0.3f, 5)]
    [InlineData("0 360", 0.25f, 90)]
    [InlineData("0 360", 7, 360)]
    [InlineData("0 1 0", 0.125f, 0.15625f)]
    [InlineData("linear 0 1 0", 0.125f, 0.25f)]
    [InlineData("0 8@0.2 4 0", 0.6f, 4)]
    public void A_curve_passes_through_its_keys(string text, float time, float value) =>
        Assert.Equal(value, Curve.Parse(text).Evaluate(time), 1e-4f);

    [Theory]
    [InlineData("")]
    [InlineData("0 up 1")]
    [InlineData("0 1@0.6 2@0.4 0")]
    [InlineData("0 NaN")]
    public void A_malformed_curve_is_refused(string text) => Assert.False(Curve.TryParse(text, null, out _));

    [Fact]
    public void A_smooth_curve_never_overshoots_and_loops_without_a_kink()
    {
        var steep = Curve.Parse("0 0.1 10@0.35 10.1 10.2");
        Assert.All(
            Enumerable.Range(0, 200),
            i => Assert.True(steep.Evaluate(i / 200f) <= steep.Evaluate((i + 1) / 200f))
        );

        // The first stretch climbs 30 in 0.25, a slope of 120, so 0.001 gives about 0.12; a start
        // flattened to rest would stay below 0.1.
        var wave = Curve.Parse("0 30 0 -30 0");
        Assert.True(wave.Evaluate(0.001f) > 0.1f);
        Assert.Equal(wave.Evaluate(0.001f), -wave.Evaluate(0.999f), 1e-3f);
    }
}
