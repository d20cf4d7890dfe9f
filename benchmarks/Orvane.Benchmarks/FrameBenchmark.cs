using System.Diagnostics;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Graphics;
using Orvane.Engine.Loop;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Core.Injection;
using Orvane.Game.Hosting;

namespace Orvane.Benchmarks;

/// <summary>
/// Plays a new game on its first island, as a player sees it, and times whole frames: the game's step, the world,
/// the interface and the swap. The window runs unthrottled, so the figure is the cost and not the frame rate's cap.
/// </summary>
internal static class FrameBenchmark
{
    private const float FrameSeconds = 1 / 60f;
    private const double SettleSeconds = 3;
    private const int WarmUpFrames = 60;

    public static int Run(Vector2 size, int frames)
    {
        var errors = 0;
        var options = new GameOptions
        {
            Content = ContentFolder.Open(),
            Seed = 1,
            Log = entry => errors += entry.Level == LogLevel.Error ? 1 : 0,
        };
        using var game = new HeadlessGame(options, new ManualClock(TimeProvider.System.GetUtcNow()))
        {
            FrameSeconds = FrameSeconds,
        };
        using var window = new GameWindow(size);
        Viewport.Size = window.Size;
        game.Load();
        game.Run(SettleSeconds);

        Console.WriteLine($"{window.Size.X}x{window.Size.Y}, {frames} frames in each quality");
        Console.WriteLine("quality  median ms  95% ms  worst ms  draw calls  triangles");
        foreach (var high in (bool[])[true, false])
        {
            GameContext.Get<UserModel>().HighQualityEnabled.Value = high;
            Time(game, window, WarmUpFrames);
            var times = Time(game, window, frames);
            var calls = window.WorldCost.DrawCalls + window.InterfaceDrawCalls;
            Console.WriteLine(
                $"{(high ? "high" : "low"), -7}  {Percentile(times, 0.5), 9:0.0}  {Percentile(times, 0.95), 6:0.0}"
                    + $"  {times[^1], 8:0.0}  {calls, 10}  {window.WorldCost.Triangles, 9}"
            );
        }
        if (errors > 0)
            Console.Error.WriteLine($"The game logged {errors} errors; see above.");
        return errors == 0 ? 0 : 1;
    }

    /// <summary>The milliseconds of each frame, from the shortest to the longest.</summary>
    private static double[] Time(HeadlessGame game, GameWindow window, int frames)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            window.Draw();
            window.Present();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
}
