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

    private readonly List<RowData> rows = [];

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
            var x = Padding.Left + (Room(Axis.Horizontal) - row.TotalWidth) / 2;
            foreach (var (child, size) in row.Children)
            {
                Place(child, Axis.Horizontal, x, size.X);
                Place(child, Axis.Vertical, y + (row.MaxHeight - size.Y) / 2, size.Y);
                x += size.X + spacing.X;
            }
            y += row.MaxHeight + spacing.Y;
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
        rows.Clear();
        foreach (var child in Items())
        {
            var size = new Vector2(SizeOf(child, Axis.Horizontal, growth), SizeOf(child, Axis.Vertical, growth));
            if (rows is not [.., var row] || row.TotalWidth + spacing.X + size.X > Room(Axis.Horizontal))
                rows.Add(row = new RowData());
            row.Add(new ChildData(child, size), spacing.X);
        }

        var height = spacing.Y * Math.Max(0, rows.Count - 1);
        foreach (var row in rows)
            height += row.MaxHeight;
        return height;
    }

    private float SizeOf(UiRect child, Axis axis, float growth)
    {
        var (min, preferred, _) = child.Measure(axis);
        var fallback = defaultCellSize.Along(axis);
        return Scalar.Lerp(min > 0 ? min : fallback, preferred > 0 ? preferred : fallback, growth);
    }

    /// <summary>One child and the size it was given.</summary>
    public readonly record struct ChildData(UiRect RectTransform, Vector2 Size);

    /// <summary>The children of one row, how wide they are together and how high the highest is.</summary>
    public sealed class RowData
    {
        public List<ChildData> Children { get; } = [];
        public float TotalWidth { get; private set; }
        public float MaxHeight { get; private set; }

        public void Add(ChildData child, float spacing)
        {
            if (Children.Count > 0)
                TotalWidth += spacing;
            Children.Add(child);
            TotalWidth += child.Size.X;
            MaxHeight = Math.Max(MaxHeight, child.Size.Y);
        }
    }
}
