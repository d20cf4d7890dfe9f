/*
 * Renders the current interface into a bitmap in memory with Skia. Take lays the stage out, has
 * the painter build its vertices and batches, and draws the batches in list order, each with its
 * own texture; Save encodes the result as PNG. The layout has to come first, since painting reads
 * the rectangles it sets.
 */
using Orvane.Engine.Graphics;
using Orvane.Engine.Loop;
using Orvane.Engine.UI.Drawing;
using SkiaSharp;

namespace Orvane.Engine.UI.Inspection;

/// <summary>Pictures of the interface without a window, from the same draw list that the window gets.</summary>
public static class UiSnapshot
{
    /// <summary>
    /// Painting this far ahead of the clock puts eases past their end: a PopIn of 0.25 seconds
    /// shown just now has a progress of 40 and changes nothing.
    /// </summary>
    private const double SettlingSeconds = 10;
    private static readonly SKColor Backdrop = new(0x5F, 0xA8, 0x4B);

    /// <summary>Writes a PNG of the size of the viewport, with whatever is easing in already in place.</summary>
    public static void Save(string path)
    {
        using var picture = Take();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public static SKBitmap Take()
    {
        UiStage.Current.LayOut();
        var list = PerRun<UiPainter>.Value.Paint(Clock.RealTime + SettlingSeconds);
        var picture = new SKBitmap((int)Viewport.Size.X, (int)Viewport.Size.Y);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(Backdrop);
        // Skia counts y downwards from the top, the interface upwards from the bottom. Together
        // with the flip below, y becomes height - y: at a height of 1080, 0 lands on 1080 and 1080
        // on 0.
        canvas.Translate(0, picture.Height);
        canvas.Scale(1, -1);
        foreach (var batch in list.Batches)
            Draw(canvas, batch.Texture, list.Vertices.Slice(batch.First, batch.Count).ToArray());
        return picture;
    }

    private static void Draw(SKCanvas canvas, UiTexture texture, UiVertex[] vertices)
    {
        using var image = SKImage.FromPixels(texture.Bitmap.PeekPixels());
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        using var paint = new SKPaint { Shader = shader };
        // The shader is addressed in texels, so the Uv fractions are scaled up: 0.5 on a texture
        // 256 wide becomes 128.
        using var triangles = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. vertices.Select(vertex => new SKPoint(vertex.Position.X, vertex.Position.Y))],
            [.. vertices.Select(vertex => new SKPoint(vertex.Uv.X * texture.Width, vertex.Uv.Y * texture.Height))],
            [.. vertices.Select(vertex => Unpack(vertex.Color))]
        );
        canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
    }

    /// <summary>
    /// Red sits in the lowest byte and alpha in the highest, so 0xFF0000FF is opaque red.
    /// </summary>
    private static SKColor Unpack(uint color) =>
        new((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
}
