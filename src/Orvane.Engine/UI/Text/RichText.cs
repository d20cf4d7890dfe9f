/*
 * Turns a string into a flat list of styled pieces, which TextBlock then breaks into lines. Read
 * walks the text from the front and offers each bracketed run to TryTag, which changes the current
 * style, adds a sprite or refuses; a refused bracket is read on as an ordinary character. Styled
 * stamps the style in force onto each new piece. That style lives in fields which Read resets, so
 * an instance can be reused but must not serve two calls at once.
 */
using System.Globalization;
using System.Text;
using Orvane.Engine.Maths;

namespace Orvane.Engine.UI.Text;

/// <summary>
/// Reads the tags color, size, voffset, s and sprite. Each kind nests by itself, so unclosed and crossed tags do no
/// harm; anything else in angle brackets is text.
/// </summary>
internal sealed class RichText
{
    private readonly Stack<Color> colors = new();
    private readonly Stack<float> sizes = new();
    /// <summary>
    /// Percentages refer to this, not to the enclosing size tag: at 40, "50%" gives 20 even inside
    /// size=80.
    /// </summary>
    private float baseSize;
    private float rise;
    private bool isStruck;

    private float Size => sizes.TryPeek(out var size) ? size : baseSize;

    public void Read(ReadOnlySpan<char> text, Typeface typeface, float size, bool withTags, List<Piece> pieces)
    {
        // Unclosed tags of the previous text may have left entries here.
        colors.Clear();
        sizes.Clear();
        (baseSize, rise, isStruck) = (size, 0, false);
        while (!text.IsEmpty)
        {
            var end = withTags && text[0] == '<' ? text.IndexOf('>') : -1;
            if (end > 0 && TryTag(text[1..end], pieces))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A surrogate pair uses two characters, and a lone surrogate becomes the replacement
            // character and uses one, so the loop always advances.
            Rune.DecodeFromUtf16(text, out var rune, out var used);
            text = text[used..];
            if (rune.Value == '\n')
                pieces.Add(Styled(null, null));
            else if (rune.Value != '\r')
                pieces.Add(Styled(typeface[Rune.IsControl(rune) ? ' ' : rune.Value], null));
        }
    }

    private Piece Styled(Letter? letter, Sprite? sprite) =>
        new(letter, sprite, Size, colors.TryPeek(out var color) ? color : null, rise, isStruck);

    private bool TryTag(ReadOnlySpan<char> tag, List<Piece> pieces)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? default : tag[(equals + 1)..].Trim(" \"'");
        switch ((equals < 0 ? tag : tag[..equals]).TrimEnd())
        {
            case "color" when Color.TryParse(value, out var color):
                colors.Push(color);
                return true;
            // Zero, negative or unreadable sizes fall through to the default, so the tag shows as
            // text.
            case "size" when Length(value) is > 0 and var size:
                sizes.Push(size);
                return true;
            // Offsets do not stack: a second one replaces the first, and one closing tag returns
            // to zero.
            case "voffset" when Length(value) is { } offset:
                rise = offset;
                return true;
            case "sprite name" when Sprite.Find(value) is { } sprite:
                pieces.Add(Styled(null, sprite));
                return true;
            case "s" or "/s":
                isStruck = tag[0] == 's';
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            case "/voffset":
                rise = 0;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Units, or a percentage of the label's size.</summary>
    private float? Length(ReadOnlySpan<char> value) =>
        float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? (value[^1] == '%' ? number / 100 * baseSize : number)
            : null;
}
