using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.UI;
using Orvane.Engine.UI.Inspection;

namespace Orvane.Testing;

// What a player can see and do. An object is given by its name, or by "Ancestor/Name" with any levels left out between.
public sealed partial class TestGame
{
    // Time enough for a popup to ease in or a list to be built.
    private const float AppearSeconds = 3;

    private Vector2? steeringFrom;

    /// <summary>The active objects of this name, in tree order.</summary>
    public List<SceneObject> FindAll(string name)
    {
        var steps = name.Split('/');
        return
        [
            .. Scene
                .Roots.SelectMany(root => root.SelfAndDescendants())
                .Where(found => found.IsActiveInTree && found.Name == steps[^1])
                .Where(found => LiesUnder(found, steps.AsSpan(..^1))),
        ];
    }

    public bool IsShown(string name) => FindAll(name).Count > 0;

    /// <summary>The first active object of this name, waiting a moment for one to appear.</summary>
    public SceneObject Find(string name) => WaitUntil(() => IsShown(name), AppearSeconds, $"'{name}'").FindAll(name)[0];

    /// <summary>The texts of the active labels on and below the object, one to a line.</summary>
    public string TextOf(string name) =>
        string.Join('\n', Find(name).FindAllBelow<Label>().Where(label => label.IsLive).Select(label => label.Text));

    /// <summary>Clicks the first object of this name that the pointer can reach; one that stays covered fails the test.</summary>
    public TestGame Click(string name) => Click(() => FindAll(name), name);

    public TestGame Click(SceneObject target) => Click(() => [target], target.Path);

    public TestGame Click(Component target) => Click(target.Object);

    /// <summary>Presses and releases a key.</summary>
    public TestGame Press(Key key)
    {
        InputFeed.Tap(key);
        return Step(2);
    }

    /// <summary>Drags the joystick fully towards a direction on the screen (x right, y up) and holds it; zero lets go.</summary>
    public TestGame Steer(Vector2 direction)
    {
        if (direction == Vector2.Zero)
            return StopSteering();
        if (steeringFrom is null)
        {
            steeringFrom = Viewport.Size / 2;
            if (HitTest.Top(steeringFrom.Value) is { } cover)
                throw new ScenarioException($"Cannot steer: '{cover}' is in the way.");
            InputFeed.MoveTo(steeringFrom.Value);
            InputFeed.Press();
            Step();
        }
        InputFeed.MoveTo(steeringFrom.Value + Vector2.Normalize(direction) * Viewport.Size.Y / 4);
        return Step();
    }

    /// <summary>Steers for a while, and lets go.</summary>
    public TestGame Steer(Vector2 direction, double seconds) => Steer(direction).Run(seconds).StopSteering();

    public TestGame StopSteering()
    {
        if (steeringFrom is null)
            return this;
        steeringFrom = null;
        InputFeed.Release();
        return Step();
    }

    private static bool LiesUnder(SceneObject target, ReadOnlySpan<string> ancestors) =>
        ancestors.IsEmpty
        || (
            target.Parent is { } parent && LiesUnder(parent, parent.Name == ancestors[^1] ? ancestors[..^1] : ancestors)
        );

    private TestGame Click(Func<List<SceneObject>> candidates, string description)
    {
        StopSteering().Step();
        var obstacle = "nothing of that name is shown.";
        if (!Driver.RunUntil(() => candidates().Any(TryClick), AppearSeconds))
            throw new ScenarioException($"Cannot click '{description}': {obstacle}");
        return Step(2);

        bool TryClick(SceneObject target)
        {
            try
            {
                UiDriver.Reach(target);
            }
            catch (InvalidOperationException exception)
            {
                obstacle = exception.Message;
                return false;
            }
            UiDriver.Click(target);
            return true;
        }
    }
}
