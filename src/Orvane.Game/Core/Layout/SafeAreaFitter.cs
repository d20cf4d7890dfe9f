namespace Orvane.Game.Core.Layout;

/// <summary>Fits its rectangle, once, to the part of the screen that nothing covers. Of a window, that is all of it.</summary>
public sealed class SafeAreaFitter : UiComponent
{
    /// <summary>Anchors the rectangle to an area given in pixels.</summary>
    public void Fit(UiBox safeArea)
    {
        Rect.AnchorMin = safeArea.Min / Viewport.Size;
        Rect.AnchorMax = safeArea.Max / Viewport.Size;
        Rect.Margin = default;
        Rect.Position = Vector2.Zero;
    }

    protected override void OnCreate() => Fit(new UiBox(Vector2.Zero, Viewport.Size));
}
