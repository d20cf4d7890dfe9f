/*
 * Turns a layout into a flat mesh and the picture that covers it. Paint splits the bitmap into
 * bands of rows and runs PaintRows on them in parallel, each with its own canvas, brush and
 * painter over shared pixels. Every band repeats all the strokes in the same order, from the same
 * seed, so that they match where bands meet. Turf goes down first, bare ground over it, and the
 * shade of props last.
 */
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using SkiaSharp;

namespace Orvane.Engine.Islands;

/// <summary>Paints the top of an island, working in world units.</summary>
internal sealed class GroundPainter(IslandLayout layout, GroundBrush brush)
{
    private const float PixelsPerUnit = 14;
    /// <summary>
    /// Caps each side by itself: 200 units would need 2800 pixels and get 2048, so the scale can
    /// differ between x and z.
    /// </summary>
    private const float MostPixels = 2048;
    private const float FacetSize = 1.5f;
    private const float LeastShadingHeight = 0.25f;

    // Bands of rows are painted at once.
    private const int LeastBandRows = 128;
    private const int MostBands = 6;

    /// <summary>
    /// Each band's painter starts this sequence afresh. Skipping strokes outside a band would shift
    /// the later values and show as seams.
    /// </summary>
    private readonly Random random = new(layout.Seed);
    private readonly IslandPalette palette = layout.Palette;

    public static Ground Paint(IslandLayout layout)
    {
        var size = layout.Bounds.Size.XZ;
        var pixels = Vector2.Min(size * PixelsPerUnit, new(MostPixels));
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        // A height of 100 gives one band, 300 gives two, and 768 or more gives six.
        var bands = Math.Clamp(bitmap.Height / LeastBandRows, 1, MostBands);
        Parallel.For(0, bands, band => PaintRows(layout, bitmap, RowOf(band), RowOf(band + 1)));
        return new Ground(Surface(layout.Outline), layout.Bounds, bitmap.Width, bitmap.Height, bitmap.Bytes);

        // A band ends on the row where the next begins, and the last ends at the full height, so
        // rounding loses no rows.
        int RowOf(int band) => bitmap.Height * band / bands;
    }

    /// <summary>Paints a band of the picture's rows. Its painters draw every stroke, and the canvas keeps to the band.</summary>
    private static void PaintRows(IslandLayout layout, SKBitmap bitmap, int top, int bottom)
    {
        var size = layout.Bounds.Size.XZ;
        using var rows = new SKBitmap();
        // The subset shares its pixels with the whole bitmap, so drawing on it fills the picture
        // directly.
        bitmap.ExtractSubset(rows, new SKRectI(0, top, bitmap.Width, bottom));
        using var canvas = new SKCanvas(rows);
        using var brush = new GroundBrush(canvas);
        // The transforms apply to a point in reverse order: it is moved to the island's corner,
        // scaled to pixels, then shifted up by the band's first row.
        canvas.Translate(0, -top);
        canvas.Scale(bitmap.Width / size.X, bitmap.Height / size.Y);
        canvas.Translate(-layout.Bounds.Min.X, -layout.Bounds.Min.Z);

        var painter = new GroundPainter(layout, brush);
        painter.PaintTurf();
        new BareGroundPainter(layout, brush).Paint();
        painter.PaintPropShade();
    }

    private static Mesh Surface(Vector2[] outline)
    {
        var mesh = new Mesh();
        foreach (var corner in outline)
            mesh.AddVertex(corner.OnGround(), Color.White);
        // The triangles' indices serve as vertex indices because the corners were added in outline
        // order to an empty mesh. Swapping b and c reverses the winding.
        foreach (var (a, b, c) in Outlines.Triangulate(outline))
            mesh.AddTriangle(a, c, b);
        return mesh;
    }

    private void PaintTurf()
    {
        var (points, colors) = (new List<Vector2>(), new List<Color>());
        var cells = layout.Bounds.Size.XZ / FacetSize;
        // Corners shift by up to 0.7 of a cell toward +x and +z, so the grid starts one cell early
        // to leave no bare strip along the near edges.
        for (var z = -1; z <= cells.Y; z++)
        {
            for (var x = -1; x <= cells.X; x++)
            {
                AddFacet(Corner(x, z), Corner(x + 1, z), Corner(x + 1, z + 1));
                AddFacet(Corner(x, z), Corner(x + 1, z + 1), Corner(x, z + 1));
            }
        }
        brush.Triangles(points, colors);

        // Depends on the cell alone, so neighbouring facets get identical corners and meet without
        // gaps.
        Vector2 Corner(int x, int z) =>
            layout.Bounds.Min.XZ
            + FacetSize * new Vector2(x + 0.7f * layout.Noise.Cell(x, z), z + 0.7f * layout.Noise.Cell(z + 999, x));

        void AddFacet(Vector2 a, Vector2 b, Vector2 c)
        {
            var (middle, shade) = (Tone((a + b + c) / 3), random.Between(0.988f, 1.012f));
            foreach (var corner in (ReadOnlySpan<Vector2>)[a, b, c])
            {
                points.Add(corner);
                // Drawing each corner 45% toward the middle's tone makes facets stand out faintly
                // from their neighbours.
                colors.Add(Color.Lerp(Tone(corner), middle, 0.45f).Shaded(shade));
            }
        }
    }

    private Color Tone(Vector2 point)
    {
        // Broad blotches carry most of the weight. Turning their grid by 30 degrees keeps it from
        // lining up with the finer one.
        var blend = 0.68f * layout.Noise.At(point.Rotated(30), 9) + 0.32f * layout.Noise.At(point, 3.5f);
        // A blend of 0.22 gives the plain ground colour, 0.5 an even mix and 0.78 the light one.
        return Color.Lerp(palette.Ground, palette.GroundLight, Scalar.SmoothStep(0, 1, (blend - 0.22f) / 0.56f));
    }

    // Seats props on the ground, also when there are no shadows. What lies flat, such as a leaf, needs none.
    private void PaintPropShade()
    {
        foreach (var prop in layout.Props.Where(prop => prop.Position.Y >= 0 && prop.Size.Y >= LeastShadingHeight))
            brush.Smudge(
                prop.Position.XZ,
                Math.Min(prop.Size.X, prop.Size.Z) * 0.75f,
                palette.Ground.Shaded(0.3f).WithAlpha(0.38f)
            );
    }
}
