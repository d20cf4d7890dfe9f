/*
 * Turns a number into a colour by blending between the stops of an ascending scale. Heat uses the
 * fixed scale below, difficulty one built from the given thresholds on each call, and both end in
 * the same blend.
 */
namespace Orvane.Game.World.Simulation.Heatmaps;

/// <summary>The colour scales of the two maps.</summary>
public static class HeatColors
{
    private static readonly Color Cold = new(0.05f, 0.05f, 0.1f, 0);

    private static readonly (float At, Color Color)[] Heat =
    [
        (0.05f, new(0.05f, 0.05f, 0.3f, 0)),
        (0.5f, new(0, 0.3f, 0.8f)),
        (1.5f, new(0, 0.8f, 0.8f)),
        (3, new(0.3f, 1, 0.3f)),
        (5, new(1, 1, 0)),
        (8, new(1, 0.5f, 0)),
        (13, new(1, 0, 0)),
    ];

    /// <summary>Clear where there is next to no heat.</summary>
    public static Color GetHeatmapColor(float intensity) => intensity < Heat[0].At ? Cold : Blend(Heat, intensity);

    /// <summary>
    /// Sorted here because the blend needs ascending stops; an empty list gives white.
    /// </summary>
    public static Color GetDifficultyColor(IEnumerable<DifficultyThreshold> thresholds, double difficulty) =>
        thresholds.OrderBy(band => band.Threshold).Select(band => (band.Threshold, band.Color)).ToArray()
            is [_, ..] scale
            ? Blend(scale, difficulty)
            : Color.White;

    private static Color Blend((float At, Color Color)[] scale, double value)
    {
        if (value < scale[0].At)
            return scale[0].Color;

        for (var i = 1; i < scale.Length; i++)
        {
            var (low, high) = (scale[i - 1], scale[i]);
            // Earlier passes leave value at or above low.At, so the divisor is positive even with
            // duplicate stops. Heat 4 falls halfway between stops 3 and 5.
            if (value < high.At)
                return Color.Lerp(low.Color, high.Color, (float)((value - low.At) / (high.At - low.At)));
        }

        return scale[^1].Color;
    }
}
