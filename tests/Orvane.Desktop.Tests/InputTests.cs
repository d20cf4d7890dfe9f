using Orvane.Desktop.Windowing;
using Orvane.Engine.Input;
using Orvane.Engine.Loop;

namespace Orvane.Desktop.Tests;

public sealed class InputTests
{
    private const int FramesToArrive = 30;

    [LinuxFact]
    public void A_tap_and_a_key_between_two_frames_arrive_once_each()
    {
        using var run = Runtime.Start();
        using var window = new TestWindow();
        var input = new WindowInput();
        var (presses, releases, escapes) = (0, 0, 0);
        RunFrames();

        window.Display.Xdotool(
            "search --name Orvane windowfocus --sync mousemove --window %1 100 20 click 1 key Escape"
        );
        RunFrames();

        Assert.Equal((1, 1, 1), (presses, releases, escapes));
        Assert.Equal(0, Vector2.Distance(new(100, 700), Mouse.Position), 0.01);

        void RunFrames()
        {
            for (var i = 0; i < FramesToArrive; i++)
            {
                input.Poll();
                run.Step(0);
                presses += Mouse.WasPressed ? 1 : 0;
                releases += Mouse.WasReleased ? 1 : 0;
                escapes += Keyboard.WasPressed(Key.Escape) ? 1 : 0;
                window.Window.Draw();
                window.Window.Present();
            }
        }
    }
}
