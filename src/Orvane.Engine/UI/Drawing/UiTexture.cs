using SkiaSharp;

namespace Orvane.Engine.UI.Drawing;

/// <summary>Pixels for a renderer: premultiplied RGBA, top row first.</summary>
public sealed class UiTexture(int width, int height)
{
    private (int Top, int Bottom) changed;

    public int Width => width;
    public int Height => height;
    public nint Pixels => Bitmap.GetPixels();

    internal SKBitmap Bitmap { get; } = Blank(width, height);

    /// <summary>The rows drawn on since the last call; the range is empty when there are none.</summary>
    public (int Top, int Bottom) TakeChangedRows()
    {
        var rows = changed;
        changed = default;
        return rows;
    }

    internal void Touch(int top, int bottom) =>
        changed = changed.Bottom == 0 ? (top, bottom) : (Math.Min(changed.Top, top), Math.Max(changed.Bottom, bottom));

    private static SKBitmap Blank(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
}

/// <summary>A part of a texture. <see cref="Uv"/> runs from its bottom left corner to its top right one.</summary>
internal readonly record struct Patch(UiTexture Texture, UiBox Uv, Vector2 Size)
{
    public static Patch Of(UiTexture texture, int x, int y, int width, int height)
    {
        var whole = new Vector2(texture.Width, texture.Height);
        var uv = new UiBox(new Vector2(x, y + height) / whole, new Vector2(x + width, y) / whole);
        return new(texture, uv, new Vector2(width, height));
    }
}
