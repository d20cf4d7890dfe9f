using Orvane.Desktop.Rendering;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Orvane.Engine.Localisation;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;
using Orvane.Engine.UI;
using Orvane.Game;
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
    private const string Template = "ui/launch/refusal";
    private const int Width = 800;
    private const int Height = 450;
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
        var content = LaunchException.Texts;

        // A run of its own, which logs nowhere and keeps its preferences in memory: nothing of the folder is touched.
        using var run = Runtime.Start();
        run.Provide(new ContentLibrary(content, GameContent.Types));
        Viewport.Size = new Vector2(Width, Height);
        var isClosed = false;
        Button close = null!;
        run.Invoke(() =>
        {
            Texts.Locale = ChosenLanguage.Of(dataFolder, Texts.Locales);
            var root = Scene.Instantiate(Content.LoadTemplate(Template));
            root.FindDescendant("Sentence")!.Get<Label>().Text = refusal.In(content, Texts.Locale);
            close = root.FindDescendant("Close")!.Get<Button>();
            close.Clicked += () => isClosed = true;
        });

        NativeWindow.FailsQuietly = true;
        using var window = new NativeWindow(Width, Height, fitsScreen: true);
        using var ui = new UiRenderer();
        var input = new WindowInput();
        Raylib.SetTargetFPS(FrameRate);
        while (!isClosed && !quit.IsRaised && !Raylib.WindowShouldClose())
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
            run.Step(1f / FrameRate);

            // Esc presses the button as it would any screen's close button; Enter takes the one answer there is.
            if (Keyboard.WasPressed(Key.Enter))
                run.Invoke(close.Press);
            Raylib.BeginDrawing();
            Rlgl.ClearColor(Backdrop.R, Backdrop.G, Backdrop.B, Backdrop.A);
            Rlgl.ClearScreenBuffers();
            ui.Draw(Viewport.Size);
            Raylib.EndDrawing();
        }
    }
}
