/*
 * Builds an island's side as rings of quads between the cliff's edge and the water. Build first
 * has Profile work out a column of points for each corner of the outline, then joins each column
 * to the next, band by band. Neighbouring quads take their points from the same column, so the
 * roughness opens no cracks. The roughness comes from the layout's noise and repeats with its
 * seed.
 */
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>The side of an island: a lip of turf, a cliff in two ledges, and a beach that runs under the sea.</summary>
internal static class Coast
{
    private static readonly Color Wetness = new(0.93f, 0.87f, 0.76f);

    public static void Build(IslandLayout layout, Func<Vector2, Mesh> meshAt)
    {
        var palette = layout.Palette;
        // From the top down, one colour for each gap between neighbouring points of a profile: 6
        // bands need 7 points, so change both together.
        Color[] bands =
        [
            palette.Ground.Shaded(0.85f),
            palette.Cliff.Shaded(0.7f),
            palette.Cliff.Shaded(1.1f),
            palette.Cliff.Shaded(0.92f),
            palette.Sand.Shaded(0.95f),
            palette.Sand * Wetness,
        ];
        var count = layout.Outline.Length;
        var profiles = Enumerable.Range(0, count).Select(corner => Profile(layout, corner)).ToArray();
        for (var corner = 0; corner < count; corner++)
        {
            // The modulo joins the last corner to the first. The whole strip goes into the mesh of
            // its first corner, even where it crosses into another tile.
            var (mesh, here, next) = (meshAt(layout.Outline[corner]), profiles[corner], profiles[(corner + 1) % count]);
            for (var band = 0; band < bands.Length; band++)
            {
                // Cliff and turf vary by up to 8% either way, the two sand bands by 2.5%.
                var unevenness = band < bands.Length - 2 ? 0.16f : 0.05f;
                var color = bands[band].Shaded(1 + unevenness * (layout.Noise.Cell(corner, band) - 0.5f));
                mesh.AddQuad(
                    mesh.AddVertex(here[band + 1], color),
                    mesh.AddVertex(here[band], color),
                    mesh.AddVertex(next[band], color),
                    mesh.AddVertex(next[band + 1], color)
                );
            }
        }
    }

    /// <summary>The points from the cliff's edge down into the water, at one corner of the outline.</summary>
    private static Vector3[] Profile(IslandLayout layout, int corner)
    {
        var (edge, water) = (layout.Outline[corner], layout.Waterline[corner]);
        var outward = (water - edge).Normalized;
        return
        [
            edge.OnGround(),
            Rough(0.14f, -0.22f, 0.1f, 1),
            Rough(0.05f, -0.36f, 0.06f, 2),
            Rough(0.42f, -0.8f, 0.2f, 3),
            Rough(0.62f, IslandLayout.BeachLevel, 0.2f, 4),
            Vector2.Lerp(edge + outward * 0.8f, water, 0.68f).OnGround(IslandLayout.SeaLevel + 0.13f),
            (water + outward * 0.3f).OnGround(IslandLayout.SeaLevel - 0.06f),
        ];

        // Row 1, for example, reaches 0.04 to 0.24 outward and lies 0.17 to 0.27 below the top.
        // The negated row draws a separate value for the height.
        Vector3 Rough(float reach, float height, float roughness, int row) =>
            (edge + outward * (reach + roughness * Signed(row))).OnGround(height + roughness / 2 * Signed(-row));

        float Signed(int row) => layout.Noise.Cell(corner, row * 7) * 2 - 1;
    }
}
