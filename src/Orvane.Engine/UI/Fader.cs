using Orvane.Engine.Animation;
using Orvane.Engine.Assets;
using Orvane.Engine.Maths;
using Orvane.Engine.UI.Drawing;

namespace Orvane.Engine.UI;

/// <summary>Fades its object and everything below it as a group.</summary>
public sealed class Fader : UiComponent, IFadeable
{
    [Authored]
    public float Alpha
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>When false, the pointer passes through the whole group.</summary>
    [Authored]
    public bool Blocks { get; set; } = true;

    internal override void Affect(ref PaintState state) => state.Fade(Alpha);
}
