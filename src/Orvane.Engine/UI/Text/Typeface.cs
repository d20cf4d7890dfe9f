using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvane.Engine.UI.Text;

public enum Weight
{
    ExtraBold,
    SemiBold,
}

/// <summary>
/// One of the game's fonts: the outlines and widths of its letters, in ems. The two typefaces are loaded once and
/// serve every run in the process; disposing one gives its native font and outlines back.
/// </summary>
internal sealed class Typeface : IDisposable
{
    public const float CapHeight = 0.714f;
    public const float LineHeight = 1.24f;

    /// <summary>The font size at which outlines are kept.</summary>
    public const float ShapeSize = 256;

    private static readonly Typeface[] All = [.. Enum.GetValues<Weight>().Select(weight => new Typeface(weight))];

    private readonly ConcurrentDictionary<int, Letter> letters = new();
    private readonly SKFont font;

    private Typeface(Weight weight)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
        var face = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font '{path}' is missing.");
        font = new SKFont(face, ShapeSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    public Letter this[int codePoint] =>
        letters.GetOrAdd(codePoint, static (key, typeface) => typeface.Load(key), this);

    public static Typeface Of(Weight weight) => All[(int)weight];

    public void Dispose()
    {
        lock (font)
        {
            foreach (var letter in letters.Values)
                letter.Shape?.Dispose();
            letters.Clear();
            font.Typeface.Dispose();
            font.Dispose();
        }
    }

    private Letter Load(int codePoint)
    {
        lock (font)
        {
            var glyph = font.GetGlyph(codePoint);
            var advance = font.GetGlyphWidths([glyph])[0] / ShapeSize;
            var shape = font.GetGlyphPath(glyph) is { IsEmpty: false } path ? path : null;
            return new Letter(codePoint, advance, shape, isMissing: glyph == 0);
        }
    }
}

/// <summary>One letter of a typeface. White space has no shape.</summary>
internal sealed class Letter(int codePoint, float advance, SKPath? shape, bool isMissing)
{
    public int CodePoint => codePoint;
    public float Advance => advance;
    public SKPath? Shape => shape;
    public bool IsMissing => isMissing;
}
