using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

// Layout visits only what is stale. Widths are settled before heights, since wrapped text and grids need them.
public sealed partial class UiRect
{
    private bool isStale = true;
    private Vector2 fitted;
    private Vector2 arrangedSize;
    private Vector2 arrangedPivot;
    private UiLayout? placer;
    private Vector2 slotOffset;
    private Vector2 slotSize;

    /// <summary>Raised by layout after the size has changed.</summary>
    public event Action? Resized;

    /// <summary>Raised by layout after it has gone over this rectangle and everything below it.</summary>
    public event Action? LaidOut;

    /// <summary>Whether a change of its content can change its size.</summary>
    internal bool FollowsContent => fit != Fit.None || IsPlaced;

    private bool IsPlaced => placer is { IsLive: true } && placer.Object == Object.Parent;

    /// <summary>Asks for a new layout at the end of the frame.</summary>
    public void Invalidate()
    {
        for (var rect = this; rect is not null; rect = rect.Parent)
            rect.isStale = true;
    }

    /// <summary>Brings the whole tree that it is in up to date at once, for code that must read the result.</summary>
    public void LayOutNow()
    {
        if (Parent is { } parent)
            parent.LayOutNow();
        else if (isStale)
        {
            Arrange(Axis.Horizontal);
            Arrange(Axis.Vertical);
        }
    }

    /// <summary>The size that its content (a layout, a text or a picture) would like.</summary>
    public float Preferred(Axis axis) => MeasureContent(axis).Preferred;

    /// <summary>What it asks of a layout: its <see cref="LayoutItem"/>'s values, else its size, else its content's.</summary>
    public Measure Measure(Axis axis)
    {
        var own = size.Along(axis);
        var measure = own > 0 && !Fits(axis) ? new Measure(own, own) : MeasureContent(axis).AtLeast(own);
        return Object.Find<LayoutItem>() is { Enabled: true } item ? item.Adjust(axis, measure) : measure;
    }

    internal void PlaceBy(UiLayout layout, Axis axis, float offset, float extent) =>
        (placer, slotOffset, slotSize, isStale) = (
            layout,
            slotOffset.With(axis, offset),
            slotSize.With(axis, extent),
            isStale || placer != layout || slotOffset.Along(axis) != offset || slotSize.Along(axis) != extent
        );

    internal void LeaveLayout() => placer = null;

    protected override void OnCreate() => MoveTransform();

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Parent?.Invalidate();

    protected override void OnMoved(SceneObject? formerParent)
    {
        formerParent?.FindAbove<UiRect>()?.Invalidate();
        Invalidate();
    }

    private static void ArrangeBelow(SceneObject parent, Axis axis, bool all)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].IsActiveInTree)
                continue;
            if (children[i].Find<UiRect>() is not { } child)
                ArrangeBelow(children[i], axis, all);
            else if (child.isStale |= all)
                child.Arrange(axis);
        }
    }

    private bool Fits(Axis axis) => fit == Fit.Both || fit == (axis == Axis.Horizontal ? Fit.Width : Fit.Height);

    private Vector2 SlotPoint(UiBox parent) =>
        new Vector2(parent.Min.X + slotOffset.X, parent.Max.Y - slotOffset.Y - slotSize.Y) + slotSize * Pivot;

    private Measure MeasureContent(Axis axis)
    {
        if (Object.Find<UiLayout>() is { Enabled: true } layout)
            return layout.Measure(axis);
        return Object.Find<Visual>() is { Enabled: true } visual ? new(0, visual.Preferred(axis)) : default;
    }

    private void Arrange(Axis axis)
    {
        var isLastPass = axis == Axis.Vertical;
        isStale = !isLastPass;
        if (Fits(axis) && !IsPlaced)
            fitted = fitted.With(axis, Preferred(axis));
        FollowTransform();
        MoveTransform();

        if (Object.Find<UiLayout>() is { IsLive: true } layout)
            layout.Arrange(axis);
        var isResized = Size != arrangedSize;
        ArrangeBelow(Object, axis, all: isResized || Pivot != arrangedPivot);
        if (!isLastPass)
            return;

        (arrangedSize, arrangedPivot) = (Size, Pivot);
        if (isResized)
            Resized?.Invoke();
        LaidOut?.Invoke();
    }
}
