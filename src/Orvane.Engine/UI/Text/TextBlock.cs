using Orvane.Engine.Loop;

namespace Orvane.Engine.UI.Text;

/// <summary>A text broken into lines, at the largest size at which it fits a box.</summary>
public sealed class TextBlock
{
    private const float SmallestSize = 12;
    private const float Slack = 0.05f;

    // The outline needs a little room at both ends of a line; the leading above and below may be cut off.
    private const float SideRoom = 0.16f;
    private const float SpareLeading = Typeface.LineHeight - 1;

    private float baseSize;
    private (Vector2 Box, bool Wrap, bool Shrink)? fittedFor;
    private (float Width, Vector2 Size)? measuredFor;
    private bool splitsWord;

    /// <summary>The size of the letters after shrinking.</summary>
    public float FontSize => baseSize * Scale;

    public int LineCount => Lines.Count;

    /// <summary>The room that it takes.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether it sticks out of its box, or had to split a word.</summary>
    public bool Overflows { get; private set; }

    /// <summary>What a reader sees: no tags and no sprites.</summary>
    public string PlainText =>
        string.Concat(
            Pieces
                .Where(piece => piece.Sprite is null)
                .Select(piece => char.ConvertFromUtf32(piece.Letter?.CodePoint ?? '\n'))
        );

    internal List<Piece> Pieces { get; } = [];
    internal List<Line> Lines { get; } = [];
    internal float Scale { get; private set; } = 1;

    internal void Read(ReadOnlySpan<char> text, Typeface typeface, float size, bool withTags)
    {
        (baseSize, fittedFor, measuredFor) = (size, null, null);
        Pieces.Clear();
        PerRun<RichText>.Value.Read(text, typeface, size, withTags, Pieces);
    }

    /// <summary>The room that it needs at full size within a width.</summary>
    internal Vector2 Measure(float width)
    {
        // Layout asks every frame; the answer for a width stays the same until the text is read anew, and giving it
        // again leaves the lines as they were fitted.
        if (measuredFor is ({ } measuredWidth, var measured) && measuredWidth == width)
            return measured;
        fittedFor = null;
        Break(width, scale: 1);
        var size = Pieces.Count == 0 ? Vector2.Zero : Size;
        measuredFor = (width, size);
        return size;
    }

    internal TextBlock Fit(Vector2 box, bool wrap, bool shrink)
    {
        if (fittedFor == (box, wrap, shrink))
            return this;
        fittedFor = (box, wrap, shrink);
        for (var size = baseSize; ; size -= MathF.Ceiling(size / 32))
        {
            Break(wrap ? box.X : float.PositiveInfinity, size / baseSize);
            Overflows = splitsWord || Size.X > box.X + Slack || Size.Y - SpareLeading * size > box.Y + Slack;
            if (!Overflows || !shrink || size <= SmallestSize)
                return this;
        }
    }

    /// <summary>Where a line starts on its baseline, when the block is aligned in a box.</summary>
    internal Vector2 Origin(in Line line, UiBox box, Align align)
    {
        var side = SideRoom * FontSize;
        var top = box.Max.Y - (box.Size.Y - Size.Y) * align.Lead(Axis.Vertical);
        var left = box.Min.X + side / 2 + (box.Size.X - side - line.Width) * align.Lead(Axis.Horizontal);
        return new(left, top - line.Baseline);
    }

    /// <summary>How far from the start of its line a caret before the piece at this index stands.</summary>
    internal float Reach(in Line line, int index)
    {
        var reach = 0f;
        for (var i = line.Start; i < Math.Min(index, line.End); i++)
            reach += Pieces[i].Advance * Scale;
        return reach;
    }

    /// <summary>The box around its capitals and figures.</summary>
    internal UiBox Ink(UiBox box, Align align)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var line in Lines)
        {
            var origin = Origin(line, box, align);
            min = Vector2.Min(min, origin);
            max = Vector2.Max(max, origin + new Vector2(line.Width, Typeface.CapHeight * FontSize));
        }
        return new(min, max);
    }

    private void Break(float width, float scale)
    {
        Lines.Clear();
        (Scale, Size, splitsWord) = (scale, Vector2.Zero, false);
        var room = (width + Slack) / scale - SideRoom * baseSize;
        var start = 0;
        do
        {
            var end = EndOfLine(start, room);
            AddLine(start, end);
            start = end < Pieces.Count && (Pieces[end].IsBreak || Pieces[end].IsSpace) ? end + 1 : end;
        } while (start < Pieces.Count);
    }

    private int EndOfLine(int start, float room)
    {
        var lastSpace = -1;
        for (var i = start; i < Pieces.Count; i++)
        {
            var piece = Pieces[i];
            if (piece.IsBreak)
                return i;
            room -= piece.Advance;
            if (piece.IsSpace)
                lastSpace = i;
            else if (room < 0 && i > start)
            {
                splitsWord |= lastSpace < 0;
                return lastSpace < 0 ? i : lastSpace;
            }
        }
        return Pieces.Count;
    }

    private void AddLine(int start, int end)
    {
        var (width, tallest) = (0f, start == end ? baseSize : 0);
        for (var i = start; i < end; i++)
            (width, tallest) = (width + Pieces[i].Advance, Math.Max(tallest, Pieces[i].Size));

        // Capitals sit in the middle of their line, so that a centred number looks centred.
        var baseline = Size.Y + (Typeface.LineHeight + Typeface.CapHeight) / 2 * tallest * Scale;
        Lines.Add(new Line(start, end, width * Scale, baseline));
        Size = new(
            Math.Max(Size.X, width * Scale + SideRoom * FontSize),
            Size.Y + Typeface.LineHeight * tallest * Scale
        );
    }

    /// <summary>A range of pieces, with its baseline measured down from the top of the block.</summary>
    internal readonly record struct Line(int Start, int End, float Width, float Baseline);
}
