/*
 * Plays one random action at a time against the running game. Play calls Act until enough play has
 * run; the chosen action feeds input or moves the clock, then plays frames through Frame and Wait,
 * where the checks and samples are made. All choices draw on the one seeded dice, so an added or
 * reordered draw changes what a seed does from there on. A frame that throws relaunches the game
 * within Frame, so an action can end in a later launch than it began in.
 */
using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.UI;
using Orvane.Engine.UI.Inspection;

namespace Orvane.Tools.Robustness;

// What the monkey does between checks: each action plays frames of its own.
public sealed partial class Monkey
{
    private void Act()
    {
        // The bounds add up and are tried from the top, so a chance is the gap to the bound
        // before: 0.70 is past 0.63 and under 0.71, a blind click, 8 in 100.
        var roll = dice.NextDouble();
        switch (roll)
        {
            case < 0.33:
                Steer();
                break;
            case < 0.63:
                ClickSomething();
                break;
            case < 0.71:
                ClickAnywhere();
                break;
            case < 0.78:
                PressKey();
                break;
            case < 0.965:
                Wait(2 + dice.NextDouble() * 18);
                break;
            case < 0.985:
                SkipForwards();
                break;
            case < 0.995:
                SkipBack();
                break;
            default:
                Restart();
                break;
        }
    }

    private void Steer()
    {
        report.Steers++;
        var centre = Viewport.Size / 2;
        var angle = dice.NextDouble() * Math.Tau;
        // Between 0.3 and 1 times a quarter of the height: 60 to 200 from the centre when the
        // height is 800.
        var reach = Viewport.Size.Y / 4 * (0.3f + 0.7f * dice.NextSingle());
        InputFeed.MoveTo(centre);
        InputFeed.Press();
        Frame();
        InputFeed.MoveTo(centre + new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * reach);
        Wait(0.5 + dice.NextDouble() * 8);
        InputFeed.Release();
        Frame();
    }

    private void ClickSomething()
    {
        var targets = Scene
            .Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(target => target.IsActiveInTree && target.Find<UiRect>() is not null && IsClickable(target))
            .ToList();
        while (targets.Count > 0)
        {
            var pick = dice.Next(targets.Count);
            var target = targets[pick];
            targets.RemoveAt(pick);
            Vector2 point;
            try
            {
                point = UiDriver.Reach(target);
            }
            catch (InvalidOperationException)
            {
                // This target cannot be reached. It has already left the list, so the loop tries
                // another and must end.
                continue;
            }
            Click(point, dice.Next(4) == 0 ? 2 : 1);
            return;
        }
        ClickAnywhere();
    }

    /// <summary>
    /// The test for being interactable covers clicks and presses alike, but binds only controls;
    /// other components pass without it.
    /// </summary>
    private static bool IsClickable(SceneObject target) =>
        target.Components.Any(component =>
            component is IPointerClick or IPointerDown && (component is not Control control || control.Interactable)
        );

    private void ClickAnywhere() =>
        Click(new Vector2(dice.NextSingle() * Viewport.Size.X, dice.NextSingle() * Viewport.Size.Y), 1);

    private void Click(Vector2 point, int times)
    {
        report.Clicks += times;
        for (var i = 0; i < times; i++)
        {
            InputFeed.Click(point);
            Frame();
            Frame();
        }
        Wait(0.2 + dice.NextDouble() * 2.5);
    }

    private void PressKey()
    {
        report.KeyPresses++;
        InputFeed.Tap(dice.Next(3) == 0 ? Key.Enter : Key.Escape);
        Frame();
        Wait(0.3 + dice.NextDouble());
    }

    /// <summary>
    /// The power runs from 0 to 3.6, so a skip lasts from 1 minute to about 66 hours, half of them
    /// under 63 minutes.
    /// </summary>
    private void SkipForwards()
    {
        // Mostly a few minutes, sometimes a night, now and then days.
        var time = TimeSpan.FromMinutes(Math.Pow(10, dice.NextDouble() * 3.6));
        report.SkippedForwards += time;
        // A skip that throws is noted as a problem, but does not relaunch the game as a failed
        // frame does.
        Guard(() => game!.Skip(time));
        Wait(2);
    }

    private void SkipBack()
    {
        var time = TimeSpan.FromMinutes(1 + dice.NextDouble() * 180);
        report.SkippedBack += time;
        clock.Now -= time;
        Wait(2);
    }

    /// <summary>
    /// The old game is gone before the clock moves. The clock and options carry over to the next
    /// launch, and the gap counts neither as play nor as skipped time.
    /// </summary>
    private void Restart()
    {
        Quit();
        clock.Advance(TimeSpan.FromMinutes(dice.NextDouble() * 90));
        Launch();
    }
}
