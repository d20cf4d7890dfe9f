namespace Orvane.Game.World.Widgets;

/// <summary>
/// A group of the HUD's buttons under which nothing of the world's interface may lie: a health bar half hidden by a
/// button would peek out around it. Each child of the group that shows something covers its own rectangle.
/// </summary>
public sealed class WorldCover : Component
{
    // A group whose buttons come and go in a corner, such as the offers, covers all of its place while any of them
    // shows, out to the window's edges that it keeps to: a bar in the gap that a missing button leaves, or between
    // the buttons and the edge, would read as peeking out from under them.
    [Authored]
    private bool whole;

    public static IReadOnlyList<WorldCover> Live => PerRun<List<WorldCover>>.Value;

    /// <summary>Adds the rectangles that the group covers on screen now.</summary>
    public void AddBoxes(List<UiBox> boxes)
    {
        if (whole)
        {
            if (Shows(Object))
                boxes.Add(OutToEdges(Object.Get<UiRect>()));
            return;
        }
        if (Object.Children.Count == 0)
            boxes.Add(Object.Get<UiRect>().ScreenBounds);
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Shows(children[i]) && children[i].Find<UiRect>() is { } rect)
                boxes.Add(rect.ScreenBounds);
        }
    }

    private static UiBox OutToEdges(UiRect rect)
    {
        var (box, screen) = (rect.ScreenBounds, Viewport.Size);
        var min = new Vector2(rect.AnchorMin.X <= 0 ? 0 : box.Min.X, rect.AnchorMin.Y <= 0 ? 0 : box.Min.Y);
        var max = new Vector2(
            rect.AnchorMax.X >= 1 ? screen.X : box.Max.X,
            rect.AnchorMax.Y >= 1 ? screen.Y : box.Max.Y
        );
        return new UiBox(Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
    }

    private static bool Shows(SceneObject node)
    {
        if (!node.IsActiveInTree || node.Find<Fader>() is { Alpha: 0 })
            return false;
        if (node.Find<Visual>() is { IsLive: true })
            return true;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Shows(children[i]))
                return true;
        }
        return false;
    }

    protected override void OnEnable() => PerRun<List<WorldCover>>.Value.Add(this);

    protected override void OnDisable() => PerRun<List<WorldCover>>.Value.Remove(this);
}
