/*
 * Paints an island's bare ground in layers, each over the last. Paint washes on the translucent
 * patches, then lays opaque patches without a rim together with the trails as earth, and ends with
 * the rimmed patches as pools, which therefore cover any path they meet. The scatter comes from
 * one random source seeded by the layout, so adding or moving a draw changes everything painted
 * after it.
 */
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>Paints an island's paths, patches and pools over its turf.</summary>
internal sealed class BareGroundPainter(IslandLayout layout, GroundBrush brush)
{
    private const float GroundPerSpeckle = 2;
    private const float WaterPerGlint = 7;

    /// <summary>From the worn fringe in to the trodden middle: how far each coat reaches, its opacity and its shade.</summary>
    private static readonly (float Reach, float Opacity, float Shade)[] Coats =
    [
        (0.7f, 0.1f, 1),
        (0.3f, 0.22f, 1),
        (0.04f, 1, 0.92f),
        (-0.16f, 1, 0.97f),
        (-0.6f, 0.6f, 1.01f),
    ];

    private readonly Random random = new(layout.Seed);

    public void Paint()
    {
        foreach (var tint in layout.Patches.Where(patch => patch.Color.A < 1))
            brush.Wash(tint.Outline, tint.Color);
        PaintEarth([.. layout.Patches.Where(patch => patch is { Color.A: >= 1, Source.Rim: null })]);
        foreach (var patch in layout.Patches)
        {
            if (patch.Source.Rim is { } rim)
                PaintPool(patch, rim);
        }
    }

    // Each coat goes down everywhere before the next, so that paths and patches run into each other without a seam.
    private void PaintEarth(LaidPatch[] patches)
    {
        foreach (var (reach, opacity, shade) in Coats)
        {
            foreach (var patch in patches)
                Fill(patch, reach, patch.Color.Shaded(shade).WithAlpha(opacity));

            // The steps of a path overlap, and so add up.
            foreach (var trail in layout.Trails)
            {
                // A thin coat is cut to a third for each step: 0.22 becomes about 0.07, and three
                // overlapping steps come near a patch's 0.22. Full coats stay full, apart from the
                // trail's own alpha.
                var color = trail.Color.Shaded(shade).WithAlpha(trail.Color.A * (opacity < 1 ? opacity / 3 : 1));
                foreach (var step in trail.Steps)
                    brush.Dab(step.Centre + random.InDisc(0.13f), step.Radius + reach, color);
            }
        }
        // Speckles wait until every coat is down, or the later coats would cover them.
        foreach (var trail in layout.Trails)
        {
            foreach (var step in trail.Steps)
                Speckle(step, trail.Color);
        }
        foreach (var patch in patches)
        {
            foreach (var spot in SpotsIn(patch, GroundPerSpeckle))
                Speckle(new(spot, 0.8f), patch.Color);
        }
    }

    private void PaintPool(LaidPatch patch, Color rim)
    {
        var (water, light) = (patch.Color, Color.Lerp(patch.Color, Color.White, 0.6f));
        var breadth = Math.Min(patch.Source.Size.X, patch.Source.Size.Y);
        Fill(patch, patch.Bank + 0.3f, rim.WithAlpha(0.25f));
        Fill(patch, patch.Bank, rim.Shaded(0.95f));

        // The bank shows its face on the far side only.
        Fill(patch, 0.08f, rim * new Color(0.72f, 0.62f, 0.52f), new(0, -0.22f));
        Fill(patch, 0, light);
        Fill(patch, -0.15f, Color.Lerp(water, light, 0.35f));
        // Each ring lies a further 2.8% of the pool's shorter side inward, so the thin coats pile
        // up and the water deepens toward the middle. At a breadth of 10 they are 0.28 apart.
        for (var ring = 1; ring <= 8; ring++)
            Fill(patch, -0.15f - breadth * 0.028f * ring, water.Shaded(0.94f).WithAlpha(0.22f));
        foreach (var spot in SpotsIn(patch, WaterPerGlint))
            brush.Dab(spot, new Vector2(random.Between(0.25f, 0.55f), 0.08f), light.WithAlpha(0.6f));
    }

    /// <summary>
    /// The count rounds up: a patch of 4 by 3 with 7 per spot gives 1.7, and so two spots. Spots
    /// are drawn as the caller asks for them, in between the caller's own random draws.
    /// </summary>
    private IEnumerable<Vector2> SpotsIn(LaidPatch patch, float areaEach)
    {
        var (centre, size) = (patch.Outline.Aggregate(Vector2.Add) / patch.Outline.Length, patch.Source.Size);
        for (var left = size.X * size.Y / areaEach; left > 0; left--)
            yield return centre + random.InDisc(0.34f) * size;
    }

    private void Speckle(Circle area, Color color)
    {
        var blotch = color.Shaded(random.Between(0.88f, 1.08f)).WithAlpha(0.5f * color.A);
        brush.Smudge(area.Centre + random.InDisc(area.Radius * 0.5f), area.Radius * random.Between(0.3f, 0.6f), blotch);
        var (pebble, radius) = (area.Centre + random.InDisc(area.Radius * 0.95f), random.Between(0.06f, 0.16f));
        // The darker, larger dab goes down first and a little aside, so that it shows as an edge
        // around part of the pebble.
        brush.Dab(pebble + new Vector2(-0.04f, 0.05f), radius, color.Shaded(0.76f));
        brush.Dab(pebble, radius * 0.85f, color.Shaded(random.Between(0.86f, 1.12f)));
    }

    /// <summary>
    /// Relies on the outline running anticlockwise, as Offset does; otherwise a positive reach
    /// would shrink it.
    /// </summary>
    private void Fill(LaidPatch patch, float reach, Color color, Vector2 shift = default) =>
        brush.Fill([.. Outlines.Offset(patch.Outline, reach).Select(point => point + shift)], color);
}
