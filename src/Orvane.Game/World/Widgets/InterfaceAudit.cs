using Orvane.Engine.UI.Inspection;

namespace Orvane.Game.World.Widgets;

/// <summary>
/// The faults of the texts shown, as <see cref="UiAudit"/> finds them, where the texts over the world may leave the
/// picture with the creature or place that they hang over.
/// </summary>
public static class InterfaceAudit
{
    public static List<string> Problems(SceneObject? root = null)
    {
        var canvas = GameContext.Has<DynamicWorldCanvas>() ? GameContext.Get<DynamicWorldCanvas>() : null;
        return UiAudit.Problems(
            root,
            canvas.Exists() ? label => canvas.Object.IsActiveInTree && canvas.StandsAtEdge(label.Object) : null
        );
    }
}
