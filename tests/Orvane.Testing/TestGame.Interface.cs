using Orvane.Engine.Scenes;
using Orvane.Engine.UI.Inspection;

namespace Orvane.Testing;

public sealed partial class TestGame
{
    /// <summary>Fails when a shown text is clipped, tiny or overlapping, or has a raw key or tag in it.</summary>
    public TestGame AssertReadable(SceneObject? root = null) =>
        UiAudit.Problems(root) is [_, ..] problems ? throw new ScenarioException(string.Join('\n', problems)) : this;

    /// <summary>Saves a picture of the interface as artifacts/screens/ui/NAME.png.</summary>
    public TestGame Snapshot(string name)
    {
        UiSnapshot.Save(Path.Combine(AppContext.BaseDirectory, "../../../screens/ui", $"{name}.png"));
        return this;
    }
}
