/*
 * Mixes the palettes of all the islands into one set of colours for a point, weighing each by how
 * much farther off it lies than the nearest. The nearest distance must be known before any weight,
 * hence two passes over the list.
 */
using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>The colours of water and daylight at one place.</summary>
public readonly record struct Climate(Vector3 Sea, Vector3 Shallows, Vector3 Foam, Vector3 Light)
{
    /// <summary>The nearest island's, blending into the next one's over the water between them.</summary>
    public static Climate At(Vector3 point, List<IslandLayout> islands)
    {
        const float Falloff = 3.5f;
        var (sum, total, nearest) = (default(Climate), 0f, float.MaxValue);
        foreach (var island in islands)
            nearest = Math.Min(nearest, Offshore(island));
        foreach (var island in islands)
        {
            // The nearest island weighs exp(0) = 1, one 3.5 units farther off about 0.37.
            // Measuring from the nearest keeps the total from vanishing far out at sea.
            var (palette, weight) = (island.Palette, MathF.Exp((nearest - Offshore(island)) / Falloff));
            sum = new(
                sum.Sea + Rgb(palette.Sea) * weight,
                sum.Shallows + Rgb(palette.Shallows) * weight,
                sum.Foam + Rgb(palette.Foam) * weight,
                sum.Light + Rgb(palette.Light) * weight
            );
            total += weight;
        }
        // Without islands the total is 0: the water colours stay zero and the light is white.
        return total > 0
            ? new(sum.Sea / total, sum.Shallows / total, sum.Foam / total, sum.Light / total)
            : sum with
            {
                Light = Vector3.One,
            };

        float Offshore(IslandLayout island) => -Curves.Depth(island.Outline, point.XZ);
    }

    private static Vector3 Rgb(Color color) => color.ToVector().AsVector3();
}
