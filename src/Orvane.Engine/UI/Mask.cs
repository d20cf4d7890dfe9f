using Orvane.Engine.UI.Drawing;

namespace Orvane.Engine.UI;

/// <summary>Cuts off drawing and pointer input below its object at the edges of its rectangle.</summary>
public sealed class Mask : UiComponent
{
    internal override void Affect(ref PaintState state) =>
        state.Clip = state.Clip.Intersect(Rect.Bounds.Transformed(Rect.ToScreen * state.Effect));
}
