using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>Something that Esc puts away: a screen's close button, a panel opened in place, a note over a screen.</summary>
public interface IEscTarget
{
    /// <summary>The part of the interface that it puts away. Esc goes to the one drawn on top.</summary>
    SceneObject Layer { get; }

    /// <summary>
    /// Whether Esc may put it away now: it would answer a click, and nothing covers it. So a screen that has no way
    /// out shields those beneath it.
    /// </summary>
    bool IsReachable { get; }

    void Dismiss();
}

/// <summary>What Esc may put away, and its choice of the one the player sees on top.</summary>
public static class EscTargets
{
    /// <summary>Takes it up, or takes it up anew, as the latest: of two on one layer, Esc goes to the latest.</summary>
    public static void Enlist(IEscTarget target)
    {
        var list = UiStage.Current.Dismissable;
        list.Remove(target);
        list.Add(target);
    }

    public static void Withdraw(IEscTarget target) => UiStage.Current.Dismissable.Remove(target);

    /// <summary>
    /// The reachable one whose layer is drawn over all the others'; a layer within another counts as over it.
    /// </summary>
    public static IEscTarget? Top()
    {
        IEscTarget? top = null;
        foreach (var target in UiStage.Current.Dismissable)
        {
            if (target.IsReachable && (top is null || DrawOrder.Compare(target.Layer, top.Layer) >= 0))
                top = target;
        }
        return top;
    }
}
