using Orvane.Engine.Animation;
using Orvane.Engine.Assets;
using Orvane.Engine.Maths;
using Orvane.Engine.UI.Drawing;

namespace Orvane.Engine.UI;

/// <summary>Something that is drawn in a rectangle: over its parent and earlier siblings, under its children.</summary>
public abstract class Visual : UiComponent, IFadeable, IColorable
{
    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here. Objects with a pointer handler stop it anyway.</summary>
    [Authored]
    public bool Blocks { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The size at which it looks best.</summary>
    public virtual float Preferred(Axis axis) => 0;

    /// <summary>Draws in the object's own space.</summary>
    public abstract void Draw(UiPainter painter);

    protected override void OnEnable() => ContentChanged();

    protected override void OnDisable() => ContentChanged();

    protected void ContentChanged()
    {
        if (IsCreated && Rect.FollowsContent)
            Rect.Invalidate();
    }
}
