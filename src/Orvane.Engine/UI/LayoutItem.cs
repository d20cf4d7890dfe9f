using Orvane.Engine.Assets;

namespace Orvane.Engine.UI;

/// <summary>Overrides what its object asks of the layout that places it. A size of 0 overrides nothing.</summary>
public sealed class LayoutItem : UiComponent
{
    [Authored]
    private Vector2 min;

    [Authored]
    private Vector2 preferred;

    [Authored]
    private float grow;

    [Authored]
    private bool ignore;

    public float PreferredWidth
    {
        get => preferred.X;
        set => Relayout(ref preferred, preferred with { X = value });
    }

    public float PreferredHeight
    {
        get => preferred.Y;
        set => Relayout(ref preferred, preferred with { Y = value });
    }

    /// <summary>Its share of the spare room along a row or a column.</summary>
    public float Grow
    {
        get => grow;
        set => Relayout(ref grow, value);
    }

    /// <summary>Leaves the object to its own anchors.</summary>
    public bool Ignore
    {
        get => ignore;
        set => Relayout(ref ignore, value);
    }

    internal Measure Adjust(Axis axis, Measure measure)
    {
        if (preferred.Along(axis) is > 0 and var wanted)
            measure = new(wanted, wanted);
        if (min.Along(axis) is > 0 and var least)
            measure = new(least, Math.Max(least, measure.Preferred));
        return measure with { Grow = grow };
    }

    protected override void OnEnable() => Rect.Invalidate();

    protected override void OnDisable() => Rect.Invalidate();
}
