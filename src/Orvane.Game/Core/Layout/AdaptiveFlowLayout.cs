namespace Orvane.Game.Core.Layout;

/// <summary>Wraps its children into centred rows, and shrinks them towards their minimum when the rows are too high.</summary>
public sealed class AdaptiveFlowLayout : UiLayout
{
    [Authored]
    private Vector2 spacing = new(10, 10);

    /// <summary>The size of a child that asks for none.</summary>
    [Authored]
    private Vector2 defaultCellSize = new(100, 100);

    [Authored]
    private bool shrinkToFit = true;

    private readonly List<(UiRect Child, Vector2 Size)> cells = [];
    private readonly List<FlowRow> rows = [];

    public override Measure Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
            return default;
        var height = Build() + Padding.Total.Y;
        return new(height, height);
    }

    public override void Arrange(Axis axis)
    {
        var y = Padding.Top + Math.Max(0, (Room(Axis.Vertical) - Build()) / 2);
        foreach (var row in rows)
        {
            var x = Padding.Left + (Room(Axis.Horizontal) - row.Width) / 2;
            for (var i = row.First; i < row.End; i++)
            {
                var (child, size) = cells[i];
                Place(child, Axis.Horizontal, x, size.X);
                Place(child, Axis.Vertical, y + (row.Height - size.Y) / 2, size.Y);
                x += size.X + spacing.X;
            }
            y += row.Height + spacing.Y;
        }
    }

    /// <summary>Chooses the size of the cells and builds the rows; gives their height.</summary>
    private float Build()
    {
        var room = Room(Axis.Vertical);
        var preferredHeight = BuildRows(growth: 1);
        if (!shrinkToFit || preferredHeight <= room)
            return preferredHeight;
        var minHeight = BuildRows(growth: 0);
        return minHeight < room ? BuildRows(Scalar.InverseLerp(minHeight, preferredHeight, room)) : minHeight;
    }

    /// <param name="growth">From 0 for the children's minimum sizes to 1 for their preferred ones.</param>
    private float BuildRows(float growth)
    {
        cells.Clear();
        rows.Clear();
        foreach (var child in Items())
        {
            var size = new Vector2(SizeOf(child, Axis.Horizontal, growth), SizeOf(child, Axis.Vertical, growth));
            cells.Add((child, size));
            if (rows is [.., var row] && row.Width + spacing.X + size.X <= Room(Axis.Horizontal))
                rows[^1] = new(row.First, cells.Count, row.Width + spacing.X + size.X, Math.Max(row.Height, size.Y));
            else
                rows.Add(new(cells.Count - 1, cells.Count, size.X, size.Y));
        }

        var height = spacing.Y * Math.Max(0, rows.Count - 1);
        foreach (var row in rows)
            height += row.Height;
        return height;
    }

    private float SizeOf(UiRect child, Axis axis, float growth)
    {
        var (min, preferred, _) = child.Measure(axis);
        var fallback = defaultCellSize.Along(axis);
        return Scalar.Lerp(min > 0 ? min : fallback, preferred > 0 ? preferred : fallback, growth);
    }

    private readonly record struct FlowRow(int First, int End, float Width, float Height);
}
