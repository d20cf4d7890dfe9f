using Orvane.Desktop.Rendering;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Graphics;
using Orvane.Game.Hosting;
using Raylib_cs;

namespace Orvane.Desktop.Launching;

/// <summary>
/// Tells why the game would not start in a small window of the game's own, for a player who started it from a desktop
/// and is looking at no terminal. The terminal is told first. Where there is no display, or where another program reads
/// the error stream through a pipe, as the game's tools and tests do, the terminal alone is told.
/// </summary>
internal static class RefusalWindow
{
    private const int FrameRate = 30;
    private static readonly TimeSpan HiddenPoll = TimeSpan.FromSeconds(0.1);
    private static readonly Color Backdrop = new(27, 21, 48);

    /// <summary>Whether a window would be seen where the terminal might not be.</summary>
    public static bool IsWanted => HasDisplay && !StandardError.IsPiped;

    // Off Windows and macOS, a window needs a display to open on; without one the toolkit would end the process.
    private static bool HasDisplay =>
        OperatingSystem.IsWindows()
        || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Shows the refusal, in the language of the data folder's player, until the player closes it.</summary>
    /// <param name="quit">A signal to stop closes the window too.</param>
    public static void Show(LaunchRefusal refusal, string dataFolder, QuitSignals quit)
    {
        if (!IsWanted)
            return;
        try
        {
            Run(refusal, dataFolder, quit);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The terminal has the sentence already; a window that fails on top of it adds nothing to tell.
        }
    }

    private static void Run(LaunchRefusal refusal, string dataFolder, QuitSignals quit)
    {
        using var screen = new RefusalScreen(refusal, dataFolder);
        NativeWindow.FailsQuietly = true;
        using var window = new NativeWindow((int)RefusalScreen.Size.X, (int)RefusalScreen.Size.Y, fitsScreen: true);
        if (screen.Icon is { } icon)
        {
            using var pixels = NativeWindow.IconOf(icon);
            window.SetIcon(pixels);
        }
        using var ui = new UiRenderer();
        var input = new WindowInput();
        Raylib.SetTargetFPS(FrameRate);
        while (!screen.IsAnswered && !quit.IsRaised && !Raylib.WindowShouldClose())
        {
            if (!window.IsOnScreen())
            {
                quit.Wait(HiddenPoll);
                Raylib.PollInputEvents();
                continue;
            }
            var (width, height) = window.Size;
            Viewport.Size = new Vector2(width, height);
            input.Poll();
            screen.Step(1f / FrameRate);
            Raylib.BeginDrawing();
            Rlgl.ClearColor(Backdrop.R, Backdrop.G, Backdrop.B, Backdrop.A);
            Rlgl.ClearScreenBuffers();
            ui.Draw(Viewport.Size);
            Raylib.EndDrawing();
        }
    }
}
