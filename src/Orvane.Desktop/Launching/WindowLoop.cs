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
    private const double MinimisedPollSeconds = 0.1;
    private const string IconSprite = "logo_emblem";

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
            bool isMinimised = Raylib.IsWindowMinimized();
            game.SetPaused(isMinimised);
            if (isMinimised)
                Idle();
            else
                Frame();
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

    private static void Idle()
    {
        Raylib.WaitTime(MinimisedPollSeconds);
        Raylib.PollInputEvents();
    }
}
