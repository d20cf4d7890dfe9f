using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using SkiaSharp;

namespace Orvane.Engine.Islands;

/// <summary>Paints the top of an island, working in world units.</summary>
internal sealed class GroundPainter(IslandLayout layout, SKCanvas canvas, SKPaint brush)
{
    private const float PixelsPerUnit = 14;
    private const float MostPixels = 2048;
    private const float FacetSize = 1.5f;

    private readonly Random random = new(layout.Seed);
    private readonly IslandPalette palette = layout.Palette;

    public static Ground Paint(IslandLayout layout)
    {
        var size = layout.Bounds.Size.XZ;
        var pixels = Vector2.Min(size * PixelsPerUnit, new(MostPixels));
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var brush = new SKPaint { IsAntialias = true };
        canvas.Scale(bitmap.Width / size.X, bitmap.Height / size.Y);
        canvas.Translate(-layout.Bounds.Min.X, -layout.Bounds.Min.Z);

        var painter = new GroundPainter(layout, canvas, brush);
        painter.PaintTurf();
        painter.PaintBareGround();
        painter.PaintPropShade();
        return new Ground(Surface(layout.Outline), layout.Bounds, bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    private static Mesh Surface(Vector2[] outline)
    {
        var mesh = new Mesh();
        foreach (var corner in outline)
            mesh.AddVertex(corner.OnGround(), Color.White);
        foreach (var (a, b, c) in Outlines.Triangulate(outline))
            mesh.AddTriangle(a, c, b);
        return mesh;
    }

    private void PaintTurf()
    {
        var (points, colors) = (new List<SKPoint>(), new List<SKColor>());
        var cells = layout.Bounds.Size.XZ / FacetSize;
        for (var z = -1; z <= cells.Y; z++)
        {
            for (var x = -1; x <= cells.X; x++)
            {
                AddFacet(Corner(x, z), Corner(x + 1, z), Corner(x + 1, z + 1));
                AddFacet(Corner(x, z), Corner(x + 1, z + 1), Corner(x, z + 1));
            }
        }
        brush.Color = SKColors.White;
        canvas.DrawVertices(SKVertexMode.Triangles, [.. points], [.. colors], brush);

        Vector2 Corner(int x, int z) =>
            layout.Bounds.Min.XZ
            + FacetSize * new Vector2(x + 0.7f * layout.Noise.Cell(x, z), z + 0.7f * layout.Noise.Cell(z + 999, x));

        void AddFacet(Vector2 a, Vector2 b, Vector2 c)
        {
            var (middle, shade) = (Tone((a + b + c) / 3), random.Between(0.988f, 1.012f));
            foreach (var corner in (ReadOnlySpan<Vector2>)[a, b, c])
            {
                points.Add(new(corner.X, corner.Y));
                colors.Add(ToSkia(Color.Lerp(Tone(corner), middle, 0.45f).Shaded(shade)));
            }
        }
    }

    private Color Tone(Vector2 point)
    {
        var blend = 0.68f * layout.Noise.At(point.Rotated(30), 9) + 0.32f * layout.Noise.At(point, 3.5f);
        return Color.Lerp(palette.Ground, palette.GroundLight, Scalar.SmoothStep(0, 1, (blend - 0.22f) / 0.56f));
    }

    // All the worn fringes go down before any bare earth, so that paths and patches run into each other without a seam.
    private void PaintBareGround()
    {
        var open = layout.Patches.Where(patch => patch.Source.Rim is null).ToList();
        foreach (var (grow, opacity) in (ReadOnlySpan<(float, float)>)[(0.6f, 0.13f), (0.26f, 0.3f), (0, 1)])
        {
            foreach (var patch in open)
                Fill(patch, grow, patch.Color.WithAlpha(patch.Color.A * opacity));
            foreach (var trail in layout.Trails)
            {
                foreach (var step in trail.Steps)
                    Dab(step.Centre, step.Radius + grow, trail.Color.WithAlpha(opacity * opacity));
            }
        }
        foreach (var trail in layout.Trails)
        {
            foreach (var step in trail.Steps)
                Speckle(step, trail.Color);
        }
        foreach (var patch in layout.Patches)
        {
            if (patch.Source.Rim is { } rim)
                PaintPool(patch, rim);
            else if (patch.Color.A >= 1)
                SpecklePatch(patch);
        }
    }

    private void PaintPool(LaidPatch patch, Color rim)
    {
        Fill(patch, 0.9f, rim.WithAlpha(0.3f));
        Fill(patch, 0.55f, rim);
        Fill(patch, 0.1f, rim.Shaded(0.75f));
        Fill(patch, 0, Color.Lerp(patch.Color, Color.White, 0.45f));
        Fill(patch, -0.22f, Color.Lerp(patch.Color, Color.White, 0.16f));
        Fill(patch, -Math.Min(patch.Source.Size.X, patch.Source.Size.Y) / 9, patch.Color);
    }

    private void SpecklePatch(LaidPatch patch)
    {
        var (centre, size) = (patch.Outline.Aggregate(Vector2.Add) / patch.Outline.Length, patch.Source.Size);
        for (var left = size.X * size.Y / 2.5f; left > 0; left--)
            Speckle(new(centre + random.InDisc(0.36f) * size, 0.6f), patch.Color);
    }

    private void Speckle(Circle area, Color color)
    {
        var blotch = color.Shaded(random.Between(0.92f, 1.08f)).WithAlpha(0.35f);
        Dab(area.Centre + random.InDisc(area.Radius * 0.5f), area.Radius * random.Between(0.25f, 0.5f), blotch);
        if (random.Next(2) == 0)
            return;
        var (pebble, radius) = (area.Centre + random.InDisc(area.Radius * 0.9f), random.Between(0.07f, 0.16f));
        Dab(pebble + new Vector2(-0.04f, 0.05f), radius, color.Shaded(0.78f));
        Dab(pebble, radius * 0.85f, color.Shaded(random.Between(0.88f, 1.12f)));
    }

    // Seats props on the ground, also when there are no shadows.
    private void PaintPropShade()
    {
        const int Rings = 5;
        foreach (var prop in layout.Props.Where(prop => prop.Position.Y >= 0))
        {
            var radius = Math.Min(prop.Size.X, prop.Size.Z) * 0.62f;
            for (var ring = 0; ring < Rings; ring++)
                Dab(prop.Position.XZ, radius * (1 - 0.13f * ring), palette.Ground.Shaded(0.3f).WithAlpha(0.05f));
        }
    }

    private void Dab(Vector2 centre, float radius, Color color)
    {
        brush.Color = ToSkia(color);
        canvas.DrawCircle(centre.X, centre.Y, radius, brush);
    }

    private void Fill(LaidPatch patch, float grow, Color color)
    {
        var outline = Curves.Through(Outlines.Offset(patch.Outline, grow), step: 0.3f, closed: true);
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. outline.Select(point => new SKPoint(point.X, point.Y))], close: true);
        using var path = builder.Detach();
        brush.Color = ToSkia(color);
        canvas.DrawPath(path, brush);
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
