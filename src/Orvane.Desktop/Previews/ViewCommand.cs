/*
 * Loads a game without a window of its own, puts any extra templates into it, runs it for a moment
 * and saves one drawn frame of the chosen place as a PNG. The constructor registers the options,
 * and Run does the work in a fixed order: world first, then camera and quality, then the window
 * that draws. The draw calls and triangles of that frame go to standard output. With a number of
 * frames given, MedianMilliseconds then draws on in the same window to time them.
 */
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

    // Far past every island, and as far off as the camera can still see the ground.
    private const float FarthestPoint = 10_000;
    private const float FarthestCamera = 2_000;
    private const int MostFrames = 100_000;

    private readonly Option<float> x = NumberOption.Create(
        "-x",
        "The x of the point to look at.",
        -FarthestPoint,
        FarthestPoint,
        0f
    );
    private readonly Option<float> z = NumberOption.Create("-z", "Its z.", -FarthestPoint, FarthestPoint, 0f);
    private readonly Option<float> distance = NumberOption.Create(
        "--distance",
        "From the camera; 120 shows a whole island.",
        1f,
        FarthestCamera,
        28f
    );
    private readonly Option<float> pitch = Studio.Pitch(55, "Degrees above the horizon.");
    private readonly Option<bool> low = new("--low") { Description = "Draw in low quality." };
    /// <summary>
    /// It has no default, so its value is null unless it is given, and Run then skips the timing.
    /// </summary>
    private readonly Option<int?> frames = NumberOption.Create(
        "--frames",
        "Also time this many frames.",
        1,
        MostFrames
    );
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
        // The content folder is opened when the command runs, not when it is built, so a failure
        // there reaches the handlers around Invoke and cannot disturb the other commands.
        SetAction(parsed => Run(parsed, ContentFolder.Open(parsed.GetValue(content))));
    }

    private void Run(ParseResult parsed, ContentFolder content)
    {
        // Errors alone are passed on, and to the error stream, so that standard output holds just
        // the figures.
        var options = new GameOptions { Content = content, Log = PrintIfError };
        using var game = new HeadlessGame(options, new ManualClock(TimeProvider.System.GetUtcNow()));
        game.Load();
        foreach (var address in parsed.GetValue(add) ?? [])
        {
            Scene.Instantiate(
                Content.FindTemplate(address)
                    ?? throw new UsageException(
                        $"Option '--add' takes the address of a template; the content has no '{address}'."
                    )
            );
        }
        // The templates are in the world by now, so they live through the same second as the rest
        // of it before the picture is taken.
        game.Run(SettleSeconds);

        var camera = Studio.AddCamera();
        var target = new Vector3(parsed.GetValue(x), 0, parsed.GetValue(z));
        // With the defaults, 28 away at 55 degrees, the camera stands about 22.9 above the target
        // and 16.1 towards +z. Aim also scales the clipping planes with the distance: here near is
        // 1.4 and far is 280.
        camera.Aim(target, parsed.GetValue(distance), parsed.GetValue(pitch), yaw: 0);
        Quality.Shadows = !parsed.GetValue(low);
        // Low quality turns off the volume's effects along with the shadows; a world without a
        // volume is left as it is.
        Scene.Find<PostProcessVolume>()?.Enabled = Quality.Shadows;

        using var window = new GameWindow(Viewport.Size) { ShowsInterface = false };
        window.Draw();
        using var picture = window.Capture();
        picture.SavePng(parsed.GetRequiredValue(output));
        window.Present();
        // Printed before any timed frames are drawn, so the counts belong to the frame in the
        // picture.
        Console.WriteLine($"{window.WorldCost.DrawCalls} draw calls, {window.WorldCost.Triangles} triangles");
        if (parsed.GetValue(frames) is { } count)
        {
            // The result is dropped: these ten frames keep the slower first ones out of the
            // measurement.
            MedianMilliseconds(window, WarmUpFrames);
            Console.WriteLine($"{MedianMilliseconds(window, count):0.0} ms a frame (median)");
        }
    }

    /// <summary>
    /// Times each Draw and Present together, so any wait inside Present counts too. The count must
    /// be at least 1, which the option's range ensures; with none, ElementAt would have nothing to
    /// return.
    /// </summary>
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
        // For an even count this is the upper of the two middle times: of 4 sorted times it takes
        // index 2, the third. One very slow frame hardly moves it, as it would an average.
        return times.Order().ElementAt(count / 2);
    }

    private static void PrintIfError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry.Message);
    }
}
