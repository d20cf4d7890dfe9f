/*
 * Draws the scene's islands and bridges into a square sprite and hands it to the simulation
 * config, with the centre and scale that tie its pixels to the world. PutUnder fits a square
 * around all the outlines, sets the canvas transform once, then paints sea, ground and bridges in
 * that order, so that bridges lie over the islands. The drawing helpers work in world units and
 * leave the conversion to that transform. The islands must be in the scene before the call.
 */
using System.Numerics;
using Orvane.Engine.Islands;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;
using Orvane.Engine.UI;
using Orvane.Game.World.Simulation;
using SkiaSharp;

namespace Orvane.Tools.Balancing;

/// <summary>
/// A plain chart of the islands and bridges for the heatmap to lie on, since the game draws its minimap only on its
/// screen.
/// </summary>
internal static class IslandChart
{
    private const int Pixels = 512;
    /// <summary>
    /// In world units, as it is added before the scale is worked out.
    /// </summary>
    private const float Margin = 20;

    private static readonly Color Sea = Color.Parse("#1E3550");
    private static readonly Color Deck = Color.Parse("#8A6A48");

    /// <summary>Makes the chart the heatmap's underlay, aligned with the world; without islands it changes nothing.</summary>
    public static void PutUnder(SimulationConfig config)
    {
        var islands = Scene.FindAll<Island>().ConvertAll(island => island.Layout);
        if (islands.Count == 0)
            return;

        var shore = islands.SelectMany(layout => layout.Outline).ToList();
        var (low, high) = (shore.Aggregate(Vector2.Min), shore.Aggregate(Vector2.Max));
        var centre = (low + high) / 2;
        // The longer side decides, so both axes share one scale and nothing is stretched. Outlines
        // from (0, 0) to (100, 60) give the centre (50, 30), a half of 50 + 20 = 70 and 512 / 140,
        // about 3.66 pixels per unit.
        var half = Math.Max(high.X - low.X, high.Y - low.Y) / 2 + Margin;
        var scale = Pixels / (2 * half);

        config.MinimapOverlay = Sprite.FromDrawing(
            "island_chart",
            Pixels,
            Pixels,
            canvas =>
            {
                canvas.Clear(SkColor(Sea));

                // The heatmap mirrors both axes, as the camera sees them.
                canvas.Scale(-scale, scale);
                // Skia applies the latest transform to points first, so this shift is in world
                // units and the scale follows. In x, centre + half lands on pixel 0 and centre -
                // half on 512; in y, centre - half lands on 0.
                canvas.Translate(-(centre.X + half), -(centre.Y - half));
                foreach (var layout in islands)
                    Fill(canvas, layout.Outline, layout.Palette.Ground);
                foreach (var bridge in Scene.FindAll<Bridge>())
                    Stroke(canvas, bridge.Start, bridge.End, bridge.Width);
            }
        );
        (config.MinimapWorldCenter, config.MinimapWorldScale) = (centre, scale);
    }

    private static void Fill(SKCanvas canvas, Vector2[] outline, Color color)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(Array.ConvertAll(outline, point => new SKPoint(point.X, point.Y)));
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = SkColor(color) };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The width is in world units too, since the canvas scales strokes along with positions.
    /// </summary>
    private static void Stroke(SKCanvas canvas, Vector2 start, Vector2 end, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SkColor(Deck),
            StrokeWidth = width,
        };
        canvas.DrawLine(start.X, start.Y, end.X, end.Y, paint);
    }

    private static SKColor SkColor(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
