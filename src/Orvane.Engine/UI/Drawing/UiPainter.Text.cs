/*
 * Turns a laid-out text block into quads, one line at a time. Text places each line and skips
 * those out of sight; Line then walks the pieces with a pen and hands letters to Letter, sprites
 * to Sprite and strikes to Solid. The letter gradient travels in a field instead of an argument,
 * so Text sets it before it draws anything. Positions rest on the matrix and density that Enter
 * sets for the current visual.
 */
using Orvane.Engine.Maths;
using Orvane.Engine.UI.Text;

namespace Orvane.Engine.UI.Drawing;

public sealed partial class UiPainter
{
    private const float LargestLetter = 400;
    private const float StrokeEms = 0.09f;
    private const float StrokeRimEms = 0.06f;
    private const float CaretEms = 0.1f;

    private TextGradient? letterGradient;

    internal void Text(
        TextBlock block,
        UiBox box,
        Align align,
        Color color,
        Color outline,
        TextGradient? gradient,
        int? caret
    )
    {
        // Set on every call, null included, so one text's gradient never colours the next.
        letterGradient = gradient;
        foreach (var line in block.Lines)
        {
            var origin = block.Origin(line, box, align);
            // The line's box has no height of its own, so the margin makes room for what stands
            // above and below the baseline.
            if (!Shows(new UiBox(origin, origin + new Vector2(line.Width, 0)).Grown(2 * block.FontSize)))
                continue;

            // All outlines go first, or each letter's would cut into its neighbour.
            origin = Snap(origin);
            // The text's alpha counts twice, so the outline fades faster than the letters: at half
            // alpha, an opaque outline is drawn at a quarter.
            if (outline.A > 0)
                Line(block, line, origin, outline.WithAlpha(outline.A * color.A * color.A), isOutline: true);
            Line(block, line, origin, color, isOutline: false);
            // Both ends count, so the caret can stand behind the last piece. A null caret fails
            // both comparisons.
            if (caret >= line.Start && caret <= line.End)
                Caret(block, line, caret.Value, origin, color);
        }
    }

    private void Line(TextBlock block, TextBlock.Line line, Vector2 origin, Color color, bool isOutline)
    {
        var pen = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            var piece = block.Pieces[i];
            var (size, advance) = (piece.Size * block.Scale, piece.Advance * block.Scale);
            // A piece's own colour still fades with the text, and the outline ignores it.
            var tint = !isOutline && piece.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
            var start = origin + new Vector2(0, MathF.Round(piece.Rise * block.Scale * density) / density);
            var middle = start + new Vector2(pen + advance / 2, Typeface.CapHeight * size / 2);

            if (piece.Letter is { Shape: not null } letter)
                Letter(letter, start, pen, size, tint, isOutline);
            else if (piece.Sprite is { } sprite && !isOutline)
                Sprite(
                    sprite,
                    UiBox.Around(middle, piece.SpriteSize * block.Scale),
                    UiBox.Everything,
                    Color.White.WithAlpha(color.A)
                );
            if (piece.IsStruck)
                Solid(
                    UiBox.Around(middle, new(advance, StrokeEms * size)).Grown(isOutline ? StrokeRimEms * size : 0),
                    tint
                );
            // Moves on even for a sprite that the outline pass skips, so both passes line up.
            pen += advance;
        }
    }

    private void Letter(Letter letter, Vector2 lineStart, float pen, float size, Color color, bool isOutline)
    {
        // Quarter-pixel steps let nearly equal sizes share a rasterised letter.
        var pixels = Math.Clamp(MathF.Round(size * density * 4) / 4, 1, LargestLetter);
        // Splits the pen into whole pixels and a subpixel phase. With four phases, 10.3 pixels
        // would round to 41 quarters: 10 whole, phase 1.
        var (whole, phase) = Math.DivRem((int)MathF.Round(pen * density * Atlas.Phases), Atlas.Phases);
        var (patch, offset) = atlas.Get(letter, pixels, phase, isOutline);
        // Below the cap a texel covers exactly one pixel at this density. At the cap the letter is
        // stretched: one of 800 pixels gets two pixels per texel.
        var unitsPerTexel = pixels < LargestLetter ? 1 / density : size / pixels;
        var corner = lineStart + new Vector2(whole / density, 0) + offset * unitsPerTexel;
        Quad(
            patch.Texture,
            new(corner, corner + patch.Size * unitsPerTexel),
            patch.Uv,
            color,
            isOutline ? null : letterGradient
        );
    }

    // At least two pixels wide and on whole pixels, so that it stays plain beside the letters on a small window.
    private void Caret(TextBlock block, in TextBlock.Line line, int index, Vector2 origin, Color color)
    {
        var size = block.FontSize;
        var width = MathF.Max(CaretEms * size, 2 / density);
        var left = MathF.Round((origin.X + block.Reach(line, index) - width / 2) * density) / density;
        var middle = origin.Y + Typeface.CapHeight * size / 2;
        Solid(new UiBox(new(left, middle - size / 2), new(left + width, middle + size / 2)), color);
    }

    private void Solid(UiBox box, Color color) => Quad(atlas.Solid.Texture, box, atlas.Solid.Uv, color);
}
