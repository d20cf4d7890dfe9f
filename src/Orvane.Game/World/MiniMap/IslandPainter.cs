using SkiaSharp;

namespace Orvane.Game.World.MiniMap;

/// <summary>Paints one island for the minimap: as it is, and as the fog shows it. Widths are in units of the map.</summary>
internal sealed class IslandPainter
{
    private const float ShallowsWidth = 13;
    private const float FoamWidth = 6.5f;
    private const float BeachWidth = 4.5f;
    private const float SmallestLandmark = 2.5f;

    private static readonly Color FogEdge = Color.Parse("#7D86AE");
    private static readonly Color Fog = Color.Parse("#5A6390");

    private readonly IslandLayout layout;
    private readonly Func<Vector2, Vector2> toMap;
    private readonly float resolution;
    private readonly float mapPerWorld;

    public IslandPainter(IslandLayout layout, Func<Vector2, Vector2> toMap, float resolution)
    {
        (this.layout, this.toMap, this.resolution) = (layout, toMap, resolution);
        mapPerWorld = Vector2.Distance(toMap(Vector2.Zero), toMap(Vector2.UnitX));
        var shore = Array.ConvertAll(layout.Outline, toMap.Invoke);
        var margin = new Vector2(ShallowsWidth + 1);
        Area = new UiBox(shore.Aggregate(Vector2.Min) - margin, shore.Aggregate(Vector2.Max) + margin);
    }

    /// <summary>The part of the map that the pictures cover.</summary>
    public UiBox Area { get; }

    public Sprite PaintLand() =>
        Paint(canvas =>
        {
            var palette = layout.Palette;
            Shape(canvas, layout.Outline, palette.Shallows.WithAlpha(0.45f), ShallowsWidth);
            Shape(canvas, layout.Outline, palette.Foam, FoamWidth);
            Shape(canvas, layout.Outline, palette.Sand, BeachWidth);
            Shape(canvas, layout.Outline, Color.Lerp(palette.Ground, palette.GroundLight, 0.6f));

            using var shore = PathOf(layout.Outline);
            canvas.ClipPath(shore, antialias: true);
            foreach (var patch in layout.Patches)
                Shape(canvas, patch.Outline, patch.Color);

            foreach (var trail in layout.Trails)
                Dots(canvas, trail.Steps, trail.Color);

            var landmarks = layout.Props.Where(prop => prop.Size.Y >= SmallestLandmark);
            Dots(
                canvas,
                landmarks.Select(prop => new Circle(prop.Position.XZ, prop.Size.X / 2)),
                palette.Ground.Shaded(0.85f)
            );
        });

    public Sprite PaintFog() =>
        Paint(canvas =>
        {
            Shape(canvas, layout.Outline, FogEdge, FoamWidth + 0.5f);
            Shape(canvas, layout.Outline, Fog, 1);
        });

    private Sprite Paint(Action<SKCanvas> draw) =>
        Sprite.FromDrawing(
            "map_island",
            (int)(Area.Size.X * resolution),
            (int)(Area.Size.Y * resolution),
            canvas =>
            {
                canvas.Scale(resolution, -resolution);
                canvas.Translate(-Area.Min.X, -Area.Max.Y);
                draw(canvas);
            }
        );

    private void Shape(SKCanvas canvas, Vector2[] outline, Color color, float grownBy = 0)
    {
        using var path = PathOf(outline);
        using var paint = PaintOf(color);
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (
            SKPaintStyle.StrokeAndFill,
            2 * grownBy,
            SKStrokeJoin.Round
        );
        canvas.DrawPath(path, paint);
    }

    private void Dots(SKCanvas canvas, IEnumerable<Circle> dots, Color color)
    {
        using var paint = PaintOf(color);
        foreach (var dot in dots)
            canvas.DrawCircle(PointOf(dot.Centre), dot.Radius * mapPerWorld, paint);
    }

    private SKPath PathOf(Vector2[] outline)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(Array.ConvertAll(outline, PointOf));
        return path.Detach();
    }

    private SKPoint PointOf(Vector2 ground)
    {
        var point = toMap(ground);
        return new SKPoint(point.X, point.Y);
    }

    private static SKPaint PaintOf(Color color) =>
        new() { IsAntialias = true, ColorF = new SKColorF(color.R, color.G, color.B, color.A) };
}
