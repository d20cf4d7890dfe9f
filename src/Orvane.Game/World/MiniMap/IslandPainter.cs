/*
 * Turns an island's outline, patches, trails and larger props into two sprites of the same area.
 * The constructor copies what it needs and works out Area; PaintLand and PaintFog then each hand a
 * drawing routine to Paint, which sets up the canvas so that the routine can draw in map units.
 * Shape and Dots convert ground points through toMap as they draw. Later drawing covers earlier
 * drawing, so the order of the calls is part of the picture.
 */
using SkiaSharp;

namespace Orvane.Game.World.MiniMap;

/// <summary>
/// Paints one island for the minimap: as it is, and as the fog shows it. Widths are in units of the map. It takes what
/// it paints from the island when it is made, on the main thread, so that the painting itself may run on a worker.
/// </summary>
internal sealed class IslandPainter
{
    private const float ShallowsWidth = 13;
    private const float FoamWidth = 6.5f;
    private const float BeachWidth = 4.5f;
    /// <summary>
    /// Compared with a prop's Size.Y in world units, unlike the widths above; a prop of exactly 2.5
    /// still counts.
    /// </summary>
    private const float SmallestLandmark = 2.5f;

    private static readonly Color FogEdge = Color.Parse("#7D86AE");
    private static readonly Color Fog = Color.Parse("#5A6390");

    private readonly Vector2[] outline;
    private readonly (Color Shallows, Color Foam, Color Sand, Color Ground, Color Landmark) palette;
    private readonly IReadOnlyList<LaidPatch> patches;
    private readonly IReadOnlyList<LaidTrail> trails;
    private readonly Circle[] landmarks;
    /// <summary>
    /// Called during painting as well as in the constructor, so it must be able to run on a worker.
    /// </summary>
    private readonly Func<Vector2, Vector2> toMap;
    private readonly float resolution;
    private readonly float mapPerWorld;

    public IslandPainter(IslandLayout layout, Func<Vector2, Vector2> toMap, float resolution)
    {
        (this.toMap, this.resolution) = (toMap, resolution);
        (outline, patches, trails) = (layout.Outline, layout.Patches, layout.Trails);
        var colours = layout.Palette;
        palette = (
            colours.Shallows.WithAlpha(0.45f),
            colours.Foam,
            colours.Sand,
            Color.Lerp(colours.Ground, colours.GroundLight, 0.6f),
            colours.Ground.Shaded(0.85f)
        );

        // Taken here with the rest, so that the painting reads nothing of the island but these copies.
        landmarks =
        [
            .. layout
                .Props.Where(prop => prop.Size.Y >= SmallestLandmark)
                .Select(prop => new Circle(prop.Position.XZ, prop.Size.X / 2)),
        ];

        // The length on the map of one world unit. As a distance it is positive even when toMap
        // mirrors the axes: a factor of -2 gives 2. Dots uses this one number for radii, so toMap
        // has to scale both axes alike.
        mapPerWorld = Vector2.Distance(toMap(Vector2.Zero), toMap(Vector2.UnitX));
        var shore = Array.ConvertAll(outline, toMap.Invoke);
        // The shallows reach 13 units beyond the shore, the furthest of all the rings, and the
        // extra unit keeps their smoothed edge from being cut off. A wider ring would need a wider
        // margin.
        var margin = new Vector2(ShallowsWidth + 1);
        Area = new UiBox(shore.Aggregate(Vector2.Min) - margin, shore.Aggregate(Vector2.Max) + margin);
    }

    /// <summary>The part of the map that the pictures cover.</summary>
    public UiBox Area { get; }

    public Sprite PaintLand() =>
        Paint(canvas =>
        {
            // Widest first, each shape covering the middle of the one before. What stays visible
            // is sand up to 4.5 units from the shore, foam from 4.5 to 6.5 and shallows from 6.5
            // to 13.
            Shape(canvas, outline, palette.Shallows, ShallowsWidth);
            Shape(canvas, outline, palette.Foam, FoamWidth);
            Shape(canvas, outline, palette.Sand, BeachWidth);
            Shape(canvas, outline, palette.Ground);

            using var shore = PathOf(outline);
            // The clip holds for everything drawn after it, so patches, trails and landmarks
            // cannot spill onto the beach. Set any earlier, it would cut away the rings.
            canvas.ClipPath(shore, antialias: true);
            foreach (var patch in patches)
                Shape(canvas, patch.Outline, patch.Color);

            foreach (var trail in trails)
                Dots(canvas, trail.Steps, trail.Color);

            Dots(canvas, landmarks, palette.Landmark);
        });

    public Sprite PaintFog() =>
        Paint(canvas =>
        {
            // Half a unit wider than the foam, so the fog hides foam and sand while the shallows
            // still show around it. The darker shape on top leaves a rim 6 units wide.
            Shape(canvas, outline, FogEdge, FoamWidth + 0.5f);
            Shape(canvas, outline, Fog, 1);
        });

    private Sprite Paint(Action<SKCanvas> draw) =>
        Sprite.FromDrawing(
            "map_island",
            (int)(Area.Size.X * resolution),
            (int)(Area.Size.Y * resolution),
            canvas =>
            {
                // Map y grows upwards and canvas y downwards, hence the negative scale. Points are
                // shifted first and scaled second, so the area's top left corner lands on pixel
                // (0, 0). With resolution 1.5 and an area from (10, 20) to (110, 80), the point
                // (110, 20) lands on (150, 90), the far corner of the 150 by 90 picture.
                canvas.Scale(resolution, -resolution);
                canvas.Translate(-Area.Min.X, -Area.Max.Y);
                draw(canvas);
            }
        );

    /// <summary>
    /// The outline is in world units but grownBy is in map units, since the path is converted
    /// before it is stroked.
    /// </summary>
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

    /// <summary>
    /// The caller owns the returned path and must dispose of it.
    /// </summary>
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
