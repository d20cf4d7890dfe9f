namespace Orvane.Game.World.Widgets;

/// <summary>
/// A group of the HUD's buttons under which nothing of the world's interface may lie: a health bar half hidden by a
/// button would peek out around it. Each child of the group that shows something covers its own rectangle.
/// </summary>
public sealed class WorldCover : Component
{
    public static IReadOnlyList<WorldCover> Live => PerRun<List<WorldCover>>.Value;

    /// <summary>Adds the rectangles that the group covers on screen now.</summary>
    public void AddBoxes(List<UiBox> boxes)
    {
        if (Object.Children.Count == 0)
            boxes.Add(Object.Get<UiRect>().ScreenBounds);
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Shows(children[i]) && children[i].Find<UiRect>() is { } rect)
                boxes.Add(rect.ScreenBounds);
        }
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
