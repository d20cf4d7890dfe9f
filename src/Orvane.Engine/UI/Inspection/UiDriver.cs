using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI.Inspection;

/// <summary>Uses the interface as a player would, for tests and bots.</summary>
public static class UiDriver
{
    /// <summary>Scrolls to an object and clicks its middle, at once. It is an error when a player could not.</summary>
    public static void Click(SceneObject target) =>
        Runtime.Current.Invoke(() =>
        {
            InputFeed.Click(Reach(target));
            InputState.Current.Flush();
        });

    /// <summary>Scrolls to an object and gives the point of the window at which the pointer gets it.</summary>
    public static Vector2 Reach(SceneObject target)
    {
        if (!target.IsActiveInTree)
            throw new InvalidOperationException($"'{target}' is not shown.");
        UiStage.Current.LayOut();
        var rect = target.Get<UiRect>();
        if (target.FindAbove<ScrollView>() is { } scroll && target.IsWithin(scroll.Content.Object))
            scroll.Reveal(rect);

        var point = rect.ScreenBounds.Center;
        // The pointer never leaves the window, though what is drawn may.
        if (point.X < 0 || point.Y < 0 || point.X >= Viewport.Size.X || point.Y >= Viewport.Size.Y)
            throw new InvalidOperationException($"'{target}' lies off the screen, at {point}.");
        var hit = HitTest.Top(point);
        if (!HitTest.Reaches(rect) && (hit is null || hit != PointerRouter.HandlerOf<IPressHandler>(target)))
            throw new InvalidOperationException($"A click on '{target}' would land on '{hit?.Path ?? "nothing"}'.");
        return point;
    }
}
