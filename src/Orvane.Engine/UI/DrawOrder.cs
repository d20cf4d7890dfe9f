using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>Which of two objects of the interface is drawn over the other, as the painter goes.</summary>
internal static class DrawOrder
{
    /// <summary>Above 0 when the first is drawn later, over the second; below 0 when earlier; 0 for one object.</summary>
    /// <remarks>
    /// Canvases go by their order; within one, what an overlay lifts comes after the rest, and then objects go by
    /// the tree: a parent before its children, and earlier siblings with all theirs before later ones.
    /// </remarks>
    public static int Compare(SceneObject first, SceneObject second)
    {
        if (first == second)
            return 0;
        var canvases = CanvasIndex(first).CompareTo(CanvasIndex(second));
        if (canvases != 0)
            return canvases;
        var lifts = Lifts(first).CompareTo(Lifts(second));
        return lifts != 0 ? lifts : TreeOrder(first, second);
    }

    private static int CanvasIndex(SceneObject target) =>
        target.FindAbove<Canvas>() is { } canvas ? UiStage.Current.Canvases.IndexOf(canvas) : -1;

    private static int Lifts(SceneObject target)
    {
        var count = 0;
        for (var at = target; at is not null; at = at.Parent)
        {
            if (at.Find<Overlay>() is { IsLive: true, IsOn: true })
                count++;
        }
        return count;
    }

    private static int TreeOrder(SceneObject first, SceneObject second)
    {
        var (down, across) = (Lineage(first), Lineage(second));
        var depth = 0;
        while (depth < down.Count && depth < across.Count && down[depth] == across[depth])
            depth++;
        if (depth == down.Count)
            return -1;
        if (depth == across.Count)
            return 1;
        return down[depth].SiblingIndex.CompareTo(across[depth].SiblingIndex);
    }

    // From the root down to the object itself.
    private static List<SceneObject> Lineage(SceneObject target)
    {
        var line = new List<SceneObject>();
        for (var at = target; at is not null; at = at.Parent)
            line.Add(at);
        line.Reverse();
        return line;
    }
}
