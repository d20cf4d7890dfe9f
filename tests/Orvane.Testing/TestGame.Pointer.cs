using Orvane.Engine.Input;
using Orvane.Engine.UI.Inspection;

namespace Orvane.Testing;

// Presses that last longer than a click.
public sealed partial class TestGame
{
    private const int DragFrames = 10;

    public TestGame Hold(string name, double seconds)
    {
        InputFeed.MoveTo(UiDriver.Reach(Find(name)));
        InputFeed.Press();
        Run(seconds);
        InputFeed.Release();
        return Step(2);
    }

    /// <summary>Drags from the middle of an object by so many pixels, and lets go.</summary>
    public TestGame Drag(string name, Vector2 by)
    {
        var start = UiDriver.Reach(Find(name));
        InputFeed.MoveTo(start);
        InputFeed.Press();
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            InputFeed.MoveTo(start + by * frame / DragFrames);
            Step();
        }

        InputFeed.Release();
        return Step();
    }
}
