using Orvane.Engine.Scenes;
using Orvane.Engine.UI.Drawing;

namespace Orvane.Engine.UI;

/// <summary>A component that lives in a rectangle of the interface.</summary>
[Requires(typeof(UiRect))]
public abstract class UiComponent : Component
{
    public UiRect Rect => field ??= Object.Get<UiRect>();

    /// <summary>Changes how its object and everything below is drawn.</summary>
    internal virtual void Affect(ref PaintState state) { }

    /// <summary>Sets a member that layout depends on. The loader sets members before there is an object.</summary>
    protected void Relayout<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        member = value;
        if (IsLive)
            Rect.Invalidate();
    }
}
