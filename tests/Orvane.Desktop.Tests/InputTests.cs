/*
 * Sends real key and mouse input through the X server to a real window and checks what the
 * engine's Mouse and Keyboard report. Both tests drive frames by hand: poll the input, step the
 * run by zero time, count what is seen, then draw and present. The counters run across frames, so
 * an event reported twice or lost shows in the totals.
 */
using Orvane.Desktop.Windowing;
using Orvane.Engine.Input;
using Orvane.Engine.Loop;

namespace Orvane.Desktop.Tests;

public sealed class InputTests
{
    private const int FramesToArrive = 30;
    private const int FrameMilliseconds = 16;

    // Some 1.3 seconds: past the keyboard's repeat delay, and through a good many repeats.
    private const int FramesToHoldThroughRepeats = 80;

    [LinuxFact]
    public void A_tap_and_a_key_between_two_frames_arrive_once_each()
    {
        using var run = Runtime.Start();
        using var window = new TestWindow();
        var input = new WindowInput();
        var (presses, releases, escapes) = (0, 0, 0);
        // Frames before any input let the window come up, so that xdotool can find and focus it.
        RunFrames();

        // Xdotool returns only when the tool has exited, so press, release and key are all sent
        // with no frame in between.
        window.Display.Xdotool(
            "search --name Orvane windowfocus --sync mousemove --window %1 100 20 click 1 key Escape"
        );
        RunFrames();

        Assert.Equal((1, 1, 1), (presses, releases, escapes));
        // The pointer's y counts down from the top and the game's up from the bottom: 20 in a
        // window 720 high becomes 700.
        Assert.Equal(0, Vector2.Distance(new(100, 700), Mouse.Position), 0.01);

        void RunFrames()
        {
            for (var i = 0; i < FramesToArrive; i++)
            {
                input.Poll();
                run.Step(0);
                // Read after Step, once per frame, so a press reported over two frames would count
                // as 2.
                presses += Mouse.WasPressed ? 1 : 0;
                releases += Mouse.WasReleased ? 1 : 0;
                escapes += Keyboard.WasPressed(Key.Escape) ? 1 : 0;
                window.Window.Draw();
                window.Window.Present();
            }
        }
    }

    // Steering lets go of a key that a screen took, until it is up or pressed anew: the keyboard's own repeats,
    // which begin after a moment of holding, must not look like a new press, and the release must come through.
    [LinuxFact]
    public void A_key_held_past_its_repeats_is_pressed_once_and_is_let_go_once()
    {
        using var run = Runtime.Start();
        using var window = new TestWindow();
        var input = new WindowInput();
        var (pressed, framesDown, framesUp) = (0, 0, 0);
        RunFrames(FramesToArrive);

        window.Display.Xdotool("search --name Orvane windowfocus --sync keydown w");
        RunFrames(FramesToHoldThroughRepeats);
        Assert.Equal(1, pressed);
        // Allows up to three frames for the key to arrive: 77 to 80 of the 80 must see it down.
        Assert.InRange(framesDown, FramesToHoldThroughRepeats - 3, FramesToHoldThroughRepeats);

        window.Display.Xdotool("search --name Orvane windowfocus --sync keyup w");
        (framesDown, framesUp) = (0, 0);
        RunFrames(FramesToArrive);
        // The count is not reset before the release, so this also rules out a second press while
        // letting go.
        Assert.Equal(1, pressed);
        Assert.InRange(framesUp, FramesToArrive - 3, FramesToArrive);

        void RunFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                input.Poll();
                run.Step(0);
                pressed += Keyboard.WasPressed(Key.W) ? 1 : 0;
                framesDown += Keyboard.IsDown(Key.W) ? 1 : 0;
                framesUp += Keyboard.IsDown(Key.W) ? 0 : 1;
                window.Window.Draw();
                window.Window.Present();
                // The keyboard's repeats follow real time, so the frames must take it too: 80 of
                // them last at least 1280 milliseconds.
                Thread.Sleep(FrameMilliseconds);
            }
        }
    }
}
