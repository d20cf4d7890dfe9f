using Orvane.Engine.Assets;

namespace Orvane.Engine.UI;

/// <summary>Places and sizes the active children of its object: first all horizontally, then all vertically.</summary>
public abstract class UiLayout : UiComponent
{
    private readonly List<UiRect> items = [];

    [Authored]
    public Insets Padding
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>The room that the children need, with the padding. Widths are settled before heights are asked for.</summary>
    public abstract Measure Measure(Axis axis);

    /// <summary>Calls <see cref="Place"/> for each of the <see cref="Items"/>.</summary>
    public abstract void Arrange(Axis axis);

    /// <summary>The children to place, in order. The list is refilled at each call.</summary>
    protected List<UiRect> Items()
    {
        items.Clear();
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].Active || children[i].Find<UiRect>() is not { } child)
                continue;
            if (children[i].Find<LayoutItem>() is { Enabled: true, Ignore: true })
                child.LeaveLayout();
            else
                items.Add(child);
        }
        return items;
    }

    /// <summary>The size inside the padding.</summary>
    protected float Room(Axis axis) => (Rect.Size - Padding.Total).Along(axis);

    /// <summary>Puts a child at an offset from the left or the top edge of this rectangle.</summary>
    protected void Place(UiRect child, Axis axis, float offset, float size) => child.PlaceBy(this, axis, offset, size);

    protected override void OnEnable() => Rect.Invalidate();

    protected override void OnDisable() => Rect.Invalidate();
}
