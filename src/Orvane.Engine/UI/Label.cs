using System.Text;
using Orvane.Engine.Assets;
using Orvane.Engine.Maths;
using Orvane.Engine.UI.Drawing;
using Orvane.Engine.UI.Text;

namespace Orvane.Engine.UI;

/// <summary>Outlined rich text that wraps and shrinks to fit its rectangle. It is set in type only when it is needed.</summary>
public sealed class Label : Visual
{
    private const int LongestStackText = 512;

    public static readonly Color Ink = Color.FromBytes(0x1B, 0x15, 0x30);

    [Authored]
    private float size = 32;

    [Authored]
    private Weight weight = Weight.ExtraBold;

    [Authored]
    private bool wrap = true;

    [Authored]
    private bool shrink = true;

    [Authored]
    private bool rich = true;

    private string? text = "";
    private char[] buffer = [];
    private int length;
    private TextBlock? block;
    private bool isParsed;

    public event Action? TextChanged;

    [Authored]
    public string Text
    {
        get => text ??= new string(buffer, 0, length);
        set
        {
            value ??= "";
            var isNew = !Characters.SequenceEqual(value);
            text = value;
            if (isNew)
                Rewritten();
        }
    }

    [Authored]
    public Align Align { get; set; } = Align.Center;

    /// <summary>The colour of the outline; clear for none.</summary>
    [Authored]
    public Color Outline { get; set; } = Ink;

    [Authored]
    public TextGradient? Gradient { get; set; }

    /// <summary>The size of the letters before any shrinking.</summary>
    public float FontSize
    {
        get => size;
        set => Restyle(ref size, value);
    }

    /// <summary>When false, tags are shown as they are.</summary>
    public bool IsRich
    {
        get => rich;
        set => Restyle(ref rich, value);
    }

    /// <summary>The text as it is set in the rectangle now.</summary>
    public TextBlock Block => Parsed.Fit(Rect.Size, wrap, shrink);

    /// <summary>The index of the letter before which a caret stands; null for none.</summary>
    internal int? Caret { get; set; }

    /// <summary>How far the text is drawn to the left of where it would stand, so that a caret beyond the end of the box shows.</summary>
    internal float Scroll { get; set; }

    private ReadOnlySpan<char> Characters => text is null ? buffer.AsSpan(0, length) : text;

    private TextBlock Parsed
    {
        get
        {
            block ??= new TextBlock();
            if (!isParsed)
                block.Read(Characters, Typeface.Of(weight), size, rich);
            isParsed = true;
            return block;
        }
    }

    /// <summary>Sets the text without allocating.</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (Characters.SequenceEqual(characters))
            return;
        if (buffer.Length < characters.Length)
            buffer = new char[characters.Length * 2];
        characters.CopyTo(buffer);
        (text, length) = (null, characters.Length);
        Rewritten();
    }

    /// <inheritdoc cref="SetText(ReadOnlySpan{char})"/>
    public void SetText(StringBuilder builder)
    {
        var characters =
            builder.Length <= LongestStackText ? stackalloc char[builder.Length] : new char[builder.Length];
        builder.CopyTo(0, characters, builder.Length);
        SetText(characters);
    }

    public override float Preferred(Axis axis) =>
        Parsed.Measure(axis == Axis.Vertical && wrap ? Rect.Width : float.PositiveInfinity).Along(axis);

    public override void Draw(UiPainter painter)
    {
        if (Characters.IsEmpty && Caret is null)
            return;
        var shift = new Vector2(Scroll, 0);
        painter.Text(
            Block,
            new UiBox(Rect.Bounds.Min - shift, Rect.Bounds.Max - shift),
            Align,
            Color,
            Outline,
            Gradient,
            Caret
        );
    }

    private void Restyle<T>(ref T member, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(member, value))
            Changed();
        member = value;
    }

    private void Rewritten()
    {
        Changed();
        TextChanged?.Invoke();
    }

    private void Changed()
    {
        isParsed = false;
        ContentChanged();
    }
}
