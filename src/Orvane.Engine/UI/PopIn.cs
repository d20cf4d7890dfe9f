using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Engine.UI.Drawing;

namespace Orvane.Engine.UI;

/// <summary>Eases its object in each time it is shown. Only the drawing moves, so it can be clicked at once.</summary>
public sealed class PopIn : UiComponent
{
    [Authored]
    private float fromScale = 0.85f;

    [Authored]
    private float seconds = 0.25f;

    private double shownAt;

    internal override void Affect(ref PaintState state)
    {
        var progress = (float)((state.Time - shownAt) / seconds);
        if (!(progress < 1))
            return;
        state.Fade(Ease.OutQuint.Evaluate(progress));
        state.Scale(Rect, float.Lerp(fromScale, 1, Ease.OutBack.Evaluate(progress)));
    }

    protected override void OnEnable() => shownAt = Clock.RealTime;
}
