namespace Orvane.Game.World.Widgets;

/// <summary>
/// A widget over the world, such as a spawner's dial or an island's tag, that is hidden while any of it would lie under
/// the HUD's buttons: half covered, it would read as part of them. So it is while the window's edge cuts it: a dial
/// below the bottom edge would leave only its name, peeking out beneath the item bar.
/// </summary>
public sealed class HidesUnderHud : Component
{
    [Authored]
    private Fader shade = null!;

    private bool blocks;

    public bool IsHidden => shade.Alpha == 0;

    /// <param name="screen">The size of the window.</param>
    /// <param name="covers">Where the buttons of the HUD lie on screen.</param>
    /// <returns>Where the widget lies on screen, or null when nothing of it shows.</returns>
    public UiBox? Settle(Vector2 screen, IReadOnlyList<UiBox> covers)
    {
        var box = Footprint(Object);
        var hidden =
            box is { } shown
            && (!new UiBox(Vector2.Zero, screen).Contains(shown) || ScreenBoxes.OverlapsAny(shown, covers));
        shade.Alpha = hidden ? 0 : 1;
        shade.Blocks = blocks && !hidden;
        return hidden ? null : box;
    }

    protected override void OnCreate() => blocks = shade.Blocks;

    // The pictures and the words below that show, each as large as it is drawn.
    private static UiBox? Footprint(SceneObject node)
    {
        if (!node.IsActiveInTree)
            return null;
        UiBox? box = node.Find<Visual>() switch
        {
            Label { Text.Length: > 0 } label => ScreenBoxes.Words(label),
            Image image => image.Rect.ScreenBounds,
            _ => null,
        };
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Footprint(children[i]) is { } below)
                box = box is { } above ? ScreenBoxes.Union(above, below) : below;
        }
        return box;
    }
}
