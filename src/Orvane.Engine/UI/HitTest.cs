using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>Finds what stops the pointer at a point of the window: pointer handlers, and visuals that block.</summary>
public static class HitTest
{
    public static bool IsOverUi(Vector2 point) => Top(point) is not null;

    public static SceneObject? Top(Vector2 point) => Search(point, null);

    /// <summary>Everything at the point, topmost first.</summary>
    public static List<SceneObject> All(Vector2 point)
    {
        var hits = new List<SceneObject>();
        Search(point, hits);
        return hits;
    }

    /// <summary>Whether a click on the middle of the rectangle would land on its object or below it.</summary>
    public static bool Reaches(UiRect rect) => Top(rect.ScreenBounds.Center)?.IsWithin(rect.Object) ?? false;

    private static SceneObject? Search(Vector2 point, List<SceneObject>? all)
    {
        var canvases = UiStage.Current.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Search(canvases[i].Object, point, all) is { } hit)
                return hit;
        }
        return null;
    }

    private static SceneObject? Search(SceneObject target, Vector2 point, List<SceneObject>? all)
    {
        if (!target.IsActiveInTree)
            return null;

        var stops = false;
        for (var i = 0; i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (!component.IsLive)
                continue;
            if (component is Fader { Blocks: false } || (component is Mask mask && !mask.Rect.Contains(point)))
                return null;
            stops |= component is IPointerHandler or Visual { Blocks: true };
        }

        for (var i = target.Children.Count - 1; i >= 0; i--)
        {
            if (Search(target.Children[i], point, all) is { } hit)
                return hit;
        }

        if (!stops || target.Find<UiRect>()?.Contains(point) != true)
            return null;
        all?.Add(target);
        return all is null ? target : null;
    }
}
