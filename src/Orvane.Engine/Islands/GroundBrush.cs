/*
 * Draws soft and hard shapes on a canvas, in whatever units its transform sets. All strokes share
 * one paint: Dipped sets its colour just before each draw, while Smudge and Wash lend it a shader
 * or a blur and take that back afterwards. A brush therefore serves one thread at a time.
 */
using Orvane.Engine.Maths;
using SkiaSharp;

namespace Orvane.Engine.Islands;

/// <summary>The strokes that ground is painted with.</summary>
internal sealed class GroundBrush(SKCanvas canvas) : IDisposable
{
    private const float CurveStep = 0.3f;
    private const float WashSoftness = 0.7f;

    private readonly SKPaint paint = new() { IsAntialias = true };

    public void Dab(Vector2 centre, float radius, Color color) => Dab(centre, new Vector2(radius), color);

    public void Dab(Vector2 centre, Vector2 radii, Color color) =>
        canvas.DrawOval(centre.X, centre.Y, radii.X, radii.Y, Dipped(color));

    /// <summary>A dab that fades toward its edge.</summary>
    public void Smudge(Vector2 centre, float radius, Color color)
    {
        // The stops are evenly spaced: an alpha of 0.38 falls to about 0.23 halfway out and to 0
        // at the rim.
        SKColor[] stops = [ToSkia(color), ToSkia(color.WithAlpha(color.A * 0.6f)), ToSkia(color.WithAlpha(0))];
        using var fade = SKShader.CreateRadialGradient(ToSkia(centre), radius, stops, SKShaderTileMode.Clamp);
        paint.Shader = fade;
        // The shader supplies the colour; opaque white leaves its alpha as it is.
        Dab(centre, radius, Color.White);
        // The paint outlives the shader, which is disposed on return; left in place, it would also
        // colour the next stroke.
        paint.Shader = null;
    }

    /// <summary>Fills a curve through the points.</summary>
    public void Fill(IReadOnlyList<Vector2> outline, Color color)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Curves.Through(outline, CurveStep, closed: true).Select(ToSkia)], close: true);
        using var path = builder.Detach();
        canvas.DrawPath(path, Dipped(color));
    }

    /// <summary>A fill whose edge fades away.</summary>
    public void Wash(IReadOnlyList<Vector2> outline, Color color)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, WashSoftness);
        // Fill draws with the shared paint, so it picks up the blur set here.
        paint.MaskFilter = blur;
        Fill(outline, color);
        paint.MaskFilter = null;
    }

    /// <summary>
    /// Every three corners make a triangle, and each corner needs a colour at the same index.
    /// </summary>
    public void Triangles(List<Vector2> corners, List<Color> colors) =>
        canvas.DrawVertices(
            SKVertexMode.Triangles,
            [.. corners.Select(ToSkia)],
            [.. colors.Select(ToSkia)],
            Dipped(Color.White)
        );

    /// <summary>
    /// The canvas stays with the caller.
    /// </summary>
    public void Dispose() => paint.Dispose();

    private SKPaint Dipped(Color color)
    {
        paint.Color = ToSkia(color);
        return paint;
    }

    private static SKPoint ToSkia(Vector2 point) => new(point.X, point.Y);

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
