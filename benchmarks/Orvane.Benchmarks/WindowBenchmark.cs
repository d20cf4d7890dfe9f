using System.Diagnostics;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Graphics;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Core.Injection;

namespace Orvane.Benchmarks;

/// <summary>
/// Times whole frames of the crowded fight in the real window, in high and in low quality: the game's step, the world,
/// the interface and the swap. The window runs unthrottled, so the figure is the cost and not the frame rate's cap.
/// </summary>
internal static class WindowBenchmark
{
    private const int WarmUpFrames = 120;

    public static void Run(string lateSave, int frames)
    {
        using var game = LogicBenchmark.Launch(lateSave);
        using var window = new GameWindow(new Vector2(1280, 720));
        Viewport.Size = window.Size;
        LateGame.EnterFight(game);
        var chaser = new Chaser(game);
        var drawCalls = 0;
        foreach (var high in (bool[])[true, false])
        {
            GameContext.Get<UserModel>().HighQualityEnabled.Value = high;
            Time(game.Driver.Step, window, chaser, WarmUpFrames);
            var times = Time(game.Driver.Step, window, chaser, frames);
            Figures.Print(high ? "window_frame_high_ms" : "window_frame_low_ms", Figures.Percentile(times, 0.5));
            if (high)
                drawCalls = window.WorldCost.DrawCalls + window.InterfaceDrawCalls;
        }
        Figures.Print("draw_calls", drawCalls);
    }

    private static List<double> Time(Action step, GameWindow window, Chaser chaser, int frames)
    {
        var times = new List<double>(frames);
        for (var i = 0; i < frames; i++)
        {
            chaser.Steer();
            var start = Stopwatch.GetTimestamp();
            step();
            window.Draw();
            window.Present();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }
}
