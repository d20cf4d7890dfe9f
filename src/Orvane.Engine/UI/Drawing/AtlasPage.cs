using SkiaSharp;

namespace Orvane.Engine.UI.Drawing;

/// <summary>One texture of the atlas, filled shelf by shelf.</summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Side = 2048;

    // A clear rim keeps filtering from picking up the neighbours.
    private const int Rim = 1;
    private const int ShelfStep = 8;

    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private readonly UiTexture texture = new(Side, Side);
    private readonly SKCanvas canvas;
    private int bottom;

    public AtlasPage() => canvas = new SKCanvas(texture.Bitmap);

    public void Dispose()
    {
        canvas.Dispose();
        texture.Bitmap.Dispose();
    }

    public void Clear()
    {
        shelves.Clear();
        bottom = 0;
    }

    /// <summary>Draws into a free place of that size, if there is one.</summary>
    public Patch? TryAdd(int width, int height, Action<SKCanvas> draw)
    {
        if (Reserve(width + 2 * Rim, height + 2 * Rim) is not { } place)
            return null;
        canvas.Save();
        canvas.ClipRect(place);
        canvas.Clear();
        canvas.Translate(place.Left + Rim, place.Top + Rim);
        canvas.ClipRect(SKRect.Create(width, height));
        draw(canvas);
        canvas.RestoreToCount(1);
        texture.Touch(place.Top, place.Bottom);
        return Patch.Of(texture, place.Left + Rim, place.Top + Rim, width, height);
    }

    private SKRectI? Reserve(int width, int height)
    {
        var needed = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = shelves.FindIndex(shelf =>
            shelf.Height >= needed && shelf.Height <= needed * 4 / 3 && shelf.Used + width <= Side
        );
        if (index < 0)
        {
            if (bottom + needed > Side)
                return null;
            index = shelves.Count;
            shelves.Add((bottom, needed, 0));
            bottom += needed;
        }
        var (top, shelfHeight, used) = shelves[index];
        shelves[index] = (top, shelfHeight, used + width);
        return SKRectI.Create(used, top, width, height);
    }
}
