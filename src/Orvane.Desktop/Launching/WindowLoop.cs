using System.Diagnostics;
using Orvane.Desktop.Audio;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Orvane.Engine.Loop;
using Orvane.Engine.Tasks;
using Orvane.Engine.UI;
using Orvane.Game.Hosting;
using Raylib_cs;

namespace Orvane.Desktop.Launching;

/// <summary>Runs the game in a window, frame after frame. Disposing it saves.</summary>
internal sealed class WindowLoop : IDisposable
{
    /// <summary>The picture that stands for the game's windows in the task bar.</summary>
    public const string IconSprite = "logo_emblem";
    private static readonly TimeSpan HiddenPoll = TimeSpan.FromSeconds(0.1);

    private readonly GameWindow window;
    private readonly GameRun game;
    private readonly SoundDevice? sound;
    private readonly WindowInput input = new();
    private long lastFrame = Stopwatch.GetTimestamp();
    private int frameRate;
    private bool failedToLoad;
    private bool hasPlayed;

    public WindowLoop(GameWindow window, GameOptions options)
    {
        this.window = window;
        game = GameRun.Start(options);
        game.Runtime.Provide<IClipboard>(input);
        if (game.Runtime.Find<ContentLibrary>()?.Find<Sprite>(IconSprite) is { } icon)
            game.Runtime.Invoke(() => window.SetIconSoon(icon).Forget());
        Task.Run(() => Sprite.PrepareAll(options.Content)).Forget();
        sound = SoundDevice.Open();
        Log.Written += entry => failedToLoad |= entry.Exception is ContentException && !game.IsPlaying;
    }

    /// <summary>Plays until the window is closed or a signal comes. False when the game's content would not load.</summary>
    public bool Run(QuitSignals quit)
    {
        while (!quit.IsRaised && !failedToLoad && !Raylib.WindowShouldClose())
        {
            // Out of sight, whether minimised or not yet placed by the window manager, the game saves and waits.
            var isShown = window.IsShown;
            game.SetPaused(!isShown);
            if (isShown)
                Frame();
            else
                Idle(quit);
        }
        return !failedToLoad;
    }

    public void Dispose()
    {
        game.Dispose();
        sound?.Dispose();
    }

    private void Frame()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = (float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds;
        lastFrame = now;

        Viewport.Size = window.Size;
        input.Poll();
        game.Step(seconds);
        window.Draw();
        if (frameRate != Quality.TargetFrameRate)
            Raylib.SetTargetFPS(frameRate = Quality.TargetFrameRate);
        window.Present();
        if (game.IsPlaying && !hasPlayed)
            NoteFirstPlay();
    }

    private void NoteFirstPlay()
    {
        hasPlayed = true;
        using var process = Process.GetCurrentProcess();
        var waited = Clock.UtcNow - process.StartTime.ToUniversalTime();
        Log.Info($"[Window] Playing {waited.TotalMilliseconds:0} ms after launch");
    }

    // A plain sleep, over at once on a signal: the toolkit's own wait spins through the last part of it.
    private static void Idle(QuitSignals quit)
    {
        quit.Wait(HiddenPoll);
        Raylib.PollInputEvents();
    }
}
