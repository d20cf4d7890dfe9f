/*
 * Lays out children in cells of one fixed size, whatever the children's own sizes. Measure and
 * Arrange each handle one axis and share Span and Rows, so the room asked for matches the room
 * used. With automatic columns the row count follows from the horizontal room, so vertical results
 * hold only once the width is settled.
 */
using Orvane.Engine.Assets;

namespace Orvane.Engine.UI;

/// <summary>Puts its children into equal cells, row by row.</summary>
public sealed class Grid : UiLayout
{
    /// <summary>
    /// Keeps rounding noise from dropping a column that fits exactly.
    /// </summary>
    private const float Slack = 0.01f;

    [Authored]
    private Vector2 cell = new(100, 100);

    [Authored]
    private Vector2 spacing;

    [Authored]
    private Align align = Align.Top;

    /// <summary>0 for as many as there is room for.</summary>
    [Authored]
    private int columns;

    private Vector2 Step => cell + spacing;
    /// <summary>
    /// The last column needs no spacing after it, so one is added to the room: 320 units with cells
    /// of 100 and spacing of 10 give 330 / 110 = 3.
    /// </summary>
    private int Columns =>
        columns > 0 ? columns : Math.Max(1, (int)((Room(Axis.Horizontal) + spacing.X) / Step.X + Slack));

    public Vector2 Cell
    {
        get => cell;
        set
        {
            cell = value;
            Rect.Invalidate();
        }
    }

    public override Measure Measure(Axis axis)
    {
        var count = Items().Count;
        var padding = Padding.Total.Along(axis);
        // The width is still open here, so this gives one cell and a single row of all children as
        // the two figures.
        if (axis == Axis.Horizontal && columns == 0)
            return new(cell.X + padding, Span(axis, count) + padding);
        var size = Span(axis, axis == Axis.Horizontal ? Math.Min(count, columns) : Rows(count)) + padding;
        return new(size, size);
    }

    public override void Arrange(Axis axis)
    {
        var items = Items();
        var across = Columns;
        // Negative when the cells overflow; the alignment then shares out the overflow.
        var spare = Room(axis) - Span(axis, axis == Axis.Horizontal ? across : Rows(items.Count));
        var start = Padding.Lead(axis) + spare * align.Lead(axis);
        for (var i = 0; i < items.Count; i++)
        {
            var index = axis == Axis.Horizontal ? i % across : i / across;
            Place(items[i], axis, start + index * Step.Along(axis), cell.Along(axis));
        }
    }

    /// <summary>
    /// Rounds up: 7 children in 3 columns take 3 rows, and none take 0.
    /// </summary>
    private int Rows(int count) => (count + Columns - 1) / Columns;

    /// <summary>
    /// Drops the spacing after the last cell; the floor of 0 covers having no cells.
    /// </summary>
    private float Span(Axis axis, int cells) => Math.Max(0, cells * Step.Along(axis) - spacing.Along(axis));
}
