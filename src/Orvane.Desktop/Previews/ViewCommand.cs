using System.CommandLine;
using System.Diagnostics;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Graphics;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;
using Orvane.Game.Hosting;

namespace Orvane.Desktop.Previews;

/// <summary>Draws any place in a new game's world into a picture, without the interface, and tells what it cost.</summary>
internal sealed class ViewCommand : Command
{
    private const float SettleSeconds = 1;
    private const int WarmUpFrames = 10;

    private readonly Option<string> output = Studio.OutOption();
    private readonly Option<float> x = Studio.Number("-x", 0, "The x of the point to look at.");
    private readonly Option<float> z = Studio.Number("-z", 0, "Its z.");
    private readonly Option<float> distance = Studio.Number(
        "--distance",
        28,
        "From the camera; 120 shows a whole island."
    );
    private readonly Option<float> pitch = Studio.Number("--pitch", 55, "Degrees above the horizon.");
    private readonly Option<bool> low = new("--low") { Description = "Draw in low quality." };
    private readonly Option<int> frames = new("--frames")
    {
        HelpName = "N",
        Description = "Also time this many frames.",
    };
    private readonly Option<string[]> add = new("--add")
    {
        HelpName = "ADDRESS",
        Description = "A template to put into the world first.",
    };

    public ViewCommand(Option<string?> content)
        : base("view", "Draw a place in the world into a picture.")
    {
        foreach (var option in new Option[] { output, x, z, distance, pitch, add, low, frames, content })
            Add(option);
        SetAction(parsed => Run(parsed, ContentFolder.Open(parsed.GetValue(content))));
    }

    private void Run(ParseResult parsed, ContentFolder content)
    {
        var options = new GameOptions { Content = content, Log = PrintIfError };
        using var game = new HeadlessGame(options, new ManualClock(TimeProvider.System.GetUtcNow()));
        game.Load();
        foreach (var address in parsed.GetValue(add) ?? [])
            Scene.Instantiate(Content.LoadTemplate(address));
        game.Run(SettleSeconds);

        var camera = Studio.AddCamera();
        var target = new Vector3(parsed.GetValue(x), 0, parsed.GetValue(z));
        camera.Aim(target, Math.Max(1, parsed.GetValue(distance)), parsed.GetValue(pitch), yaw: 0);
        Quality.Shadows = !parsed.GetValue(low);
        Scene.Find<PostProcessVolume>()?.Enabled = Quality.Shadows;

        using var window = new GameWindow(Viewport.Size) { ShowsInterface = false };
        window.Draw();
        using var picture = window.Capture();
        picture.SavePng(parsed.GetRequiredValue(output));
        window.Present();
        Console.WriteLine($"{window.WorldCost.DrawCalls} draw calls, {window.WorldCost.Triangles} triangles");
        if (parsed.GetValue(frames) is > 0 and var count)
        {
            MedianMilliseconds(window, WarmUpFrames);
            Console.WriteLine($"{MedianMilliseconds(window, count):0.0} ms a frame (median)");
        }
    }

    private static double MedianMilliseconds(GameWindow window, int count)
    {
        var times = new List<double>();
        while (times.Count < count)
        {
            var start = Stopwatch.GetTimestamp();
            window.Draw();
            window.Present();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times.Order().ElementAt(count / 2);
    }

    private static void PrintIfError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry.Message);
    }
}
