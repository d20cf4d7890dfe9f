using Orvane.Engine.Storage;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Startup;
using Orvane.Game.Composition;
using Orvane.Game.UserData;
using Orvane.Platform;

namespace Orvane.Game.Hosting;

/// <summary>One run of the game from launch to exit. The window, the tools and the tests all start it here.</summary>
public sealed class GameRun : IDisposable
{
    private bool isPaused;

    private GameRun(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>Whether the loading scene has given way to the game.</summary>
    public bool IsPlaying => Scene.Name == SceneNames.Main;

    /// <summary>Starts a run, which takes the place of any other. Its first frame shows the loading scene.</summary>
    public static GameRun Start(GameOptions options)
    {
        var runtime = Runtime.Start(
            new RuntimeOptions
            {
                WallClock = options.WallClock,
                Seed = options.Seed,
                InlineWorkers = options.InlineWorkers,
                Log = options.Log,
            }
        );
        runtime
            .Provide(options)
            .Provide(new ContentLibrary(options.Content, GameContent.Types))
            .Provide(options.Data)
            .Provide(options.Settings)
            .Provide(options.Platform ?? new PlatformServices())
            .Invoke(Launch);
        return new GameRun(runtime);
    }

    /// <summary>Runs one frame that lasts the given real time.</summary>
    public void Step(float seconds) => Runtime.Step(seconds);

    /// <summary>Goes to the background, with everything on disk before this returns, or comes back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;
        isPaused = paused;
        if (paused)
            GoToBackground();
        else
            Runtime.SetPaused(false);
    }

    /// <summary>Saves, and ends the run.</summary>
    public void Dispose()
    {
        if (Runtime.Lifetime.IsEnded)
            return;
        GoToBackground();
        Runtime.Dispose();
    }

    private static void Launch()
    {
        // The loading scene's first frame sets up the A/B tables, and the longer that frame, the later the game.
        Wait.OnWorker(ABTestData.PrepareFormats).Forget();
        UserDataResolverInitializer.Initialize();
        AnalyticsSdkActivator.Activate();
        Ticker.CreateTicker();
        Scene.Load(SceneNames.Loading);
    }

    private void GoToBackground()
    {
        Runtime.SetPaused(true);
        Preferences.Flush();
    }
}
