using Orvane.Engine.UI.Text;
using SkiaSharp;

namespace Orvane.Engine.UI.Drawing;

/// <summary>
/// Sprites and letters, each rasterised on first use at the pixel size it is shown in. Large pictures, such as a
/// backdrop, are kept apart on textures of their own and let go as soon as a frame passes without them, so that they
/// do not hold a good part of a page for as long as the game runs.
/// </summary>
internal sealed class Atlas : IDisposable
{
    /// <summary>Letters are kept at this many positions between two pixels, so that their spacing stays even.</summary>
    public const int Phases = 3;

    private const int MostPages = 3;
    private const int LargestSprite = 1280;
    private const int ExactUpTo = 192;
    private const int CoarseStep = 32;
    private const float OutlineEms = 0.105f;
    private const float ShadowEms = 0.05f;
    private const int LargePixels = 256 * 1024;

    private readonly List<AtlasPage> pages = [];
    private readonly Dictionary<(Sprite, int, int), Patch> sprites = [];
    private readonly Dictionary<(Letter, float, int, bool), (Patch, Vector2)> letters = [];
    private readonly Dictionary<(Sprite, int, int), (UiTexture Texture, bool IsUsed)> large = [];
    private Patch? solid;
    private int pagesInUse;
    private float scale;

    /// <summary>Plain white.</summary>
    public Patch Solid => solid ??= MakeSolid();

    /// <summary>Starts over when the window's scale has changed, or when too much has piled up.</summary>
    public void BeginFrame(float pixelsPerUnit)
    {
        LetUnusedGo();
        if (pixelsPerUnit == scale && pagesInUse <= MostPages)
            return;
        (scale, pagesInUse, solid) = (pixelsPerUnit, 0, null);
        pages.ForEach(page => page.Clear());
        sprites.Clear();
        letters.Clear();
    }

    public void Dispose()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        foreach (var (texture, _) in large.Values)
            texture.Bitmap.Dispose();
        large.Clear();
        sprites.Clear();
        letters.Clear();
        solid = null;
    }

    public Patch Get(Sprite sprite, Vector2 pixels)
    {
        if (sprite.Texture is { } own)
            return Patch.Of(own, 0, 0, own.Width, own.Height);
        var key = (sprite, Quantise(pixels.X), Quantise(pixels.Y));
        if (key.Item2 * key.Item3 >= LargePixels)
            return Large(key);
        return sprites.TryGetValue(key, out var patch) ? patch : sprites[key] = Rasterise(sprite, key.Item2, key.Item3);
    }

    /// <summary>A white letter or its outline, and the offset of its bottom left corner from the pen.</summary>
    public (Patch Patch, Vector2 Offset) Get(Letter letter, float pixels, int phase, bool outline)
    {
        var key = (letter, pixels, phase, outline);
        return letters.TryGetValue(key, out var found)
            ? found
            : letters[key] = Rasterise(letter, pixels, phase, outline);
    }

    // Large pictures come in steps, so that one whose size is animated does not flood the pages.
    private static int Quantise(float pixels) =>
        pixels <= ExactUpTo
            ? Math.Max(1, (int)MathF.Round(pixels))
            : (int)Math.Min(LargestSprite, MathF.Ceiling(pixels / CoarseStep) * CoarseStep);

    private Patch Large((Sprite Sprite, int Width, int Height) key)
    {
        if (!large.TryGetValue(key, out var entry))
        {
            entry.Texture = new UiTexture(key.Width, key.Height);
            using (var canvas = new SKCanvas(entry.Texture.Bitmap))
                key.Sprite.Draw(canvas, new Vector2(key.Width, key.Height));
        }
        large[key] = (entry.Texture, true);
        return Patch.Of(entry.Texture, 0, 0, key.Width, key.Height);
    }

    // No draw list holds them any longer: the last one was made before this frame began.
    private void LetUnusedGo()
    {
        foreach (var (key, (texture, isUsed)) in large)
        {
            if (isUsed)
                large[key] = (texture, false);
            else if (large.Remove(key))
                texture.Bitmap.Dispose();
        }
    }

    private Patch Rasterise(Sprite sprite, int width, int height) =>
        Add(width, height, canvas => sprite.Draw(canvas, new Vector2(width, height)));

    private (Patch, Vector2) Rasterise(Letter letter, float pixels, int phase, bool outline)
    {
        var factor = pixels / Typeface.ShapeSize;
        var (rim, drop) = outline ? (OutlineEms * pixels, ShadowEms * pixels) : (0, 0);
        var shift = (float)phase / Phases;
        var ink = letter.Shape!.Bounds;
        var area = SKRectI.Ceiling(
            new(
                ink.Left * factor - rim + shift,
                ink.Top * factor - rim,
                ink.Right * factor + rim + shift,
                ink.Bottom * factor + rim + drop
            ),
            outwards: true
        );
        var patch = Add(
            area.Width,
            area.Height,
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                if (outline)
                    (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (
                        SKPaintStyle.StrokeAndFill,
                        2 * rim / factor,
                        SKStrokeJoin.Round
                    );
                canvas.Translate(shift - area.Left, -area.Top);
                canvas.Scale(factor);
                canvas.DrawPath(letter.Shape, paint);
                if (!outline)
                    return;
                canvas.Translate(0, drop / factor);
                canvas.DrawPath(letter.Shape, paint);
            }
        );
        return (patch, new Vector2(area.Left, -area.Bottom));
    }

    private Patch MakeSolid()
    {
        var patch = Add(4, 4, canvas => canvas.Clear(SKColors.White));
        return patch with { Uv = UiBox.Around(patch.Uv.Center, patch.Uv.Size / 4) };
    }

    private Patch Add(int width, int height, Action<SKCanvas> draw)
    {
        for (var i = 0; ; i++)
        {
            if (i == pages.Count)
                pages.Add(new AtlasPage());
            pagesInUse = Math.Max(pagesInUse, i + 1);
            if (pages[i].TryAdd(width, height, draw) is { } patch)
                return patch;
        }
    }
}
