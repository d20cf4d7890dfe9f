using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.UI;
using Orvane.Engine.UI.Inspection;

namespace Orvane.Testing;

public sealed partial class TestGame
{
    /// <summary>Clicks the shown object that <see cref="UiDriver.Find"/> gives, and runs a frame.</summary>
    public TestGame Click(string path) => Click(UiDriver.Find(path));

    /// <summary>Clicks with the real pointer, so it fails when something covers the object.</summary>
    public TestGame Click(SceneObject target)
    {
        UiDriver.Click(target);
        return Step();
    }

    public TestGame Press(Key key)
    {
        InputFeed.Tap(key);
        return Step();
    }

    /// <summary>What a player reads on the shown object, or on the first label below it.</summary>
    public string TextOf(string path) =>
        UiDriver.Find(path).FindBelow<Label>()?.Block.PlainText ?? throw new ScenarioException($"'{path}' has no text.");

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
