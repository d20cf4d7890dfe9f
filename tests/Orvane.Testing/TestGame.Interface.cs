using Orvane.Engine.Scenes;
using Orvane.Engine.UI.Inspection;
using Orvane.Game.World.Widgets;

namespace Orvane.Testing;

public sealed partial class TestGame
{
    /// <summary>
    /// Fails when a shown text is clipped, tiny or overlapping, or has a raw key or tag in it. A text over a creature
    /// at the window's edge may leave the picture with it.
    /// </summary>
    public TestGame AssertReadable(SceneObject? root = null) =>
        InterfaceAudit.Problems(root) is [_, ..] problems
            ? throw new ScenarioException(string.Join('\n', problems))
            : this;

    /// <summary>Saves a picture of the interface as artifacts/screens/ui/NAME.png.</summary>
    public TestGame Snapshot(string name)
    {
        UiSnapshot.Save(Path.Combine(AppContext.BaseDirectory, "../../../screens/ui", $"{name}.png"));
        return this;
    }
}
