/*
 * Runs the loading screen: it prepares saved data and A/B tests, then loads the main scene and
 * asks for consent side by side. The scene is held back until both are done and the consent has
 * been passed on. BootTimeReporter is created here and follows the whole course; Boot stops it
 * once the game is built.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Analytics.Startup;
using Orvane.Game.Analytics.Trackers;
using Orvane.Game.Hosting;
using Orvane.Game.Services.Consent;
using Orvane.Game.UserData;
using Orvane.Game.UserData.Snapshots;

namespace Orvane.Game.Composition;

/// <summary>Starts the services that come before everything else, and lets the main scene in once they are ready.</summary>
public sealed class MainSceneInitializer : Component
{
    // Long enough for the loading screen to be drawn before the load holds up a frame.
    private const float LoadDelay = 0.5f;
    /// <summary>
    /// The wait ends at this progress, not at 1, because activation is still held back.
    /// </summary>
    private const float LoadedProgress = 0.9f;

    [Authored]
    private Image progressBar = null!;

    [Authored]
    private SnapshotSelectorView snapshotSelector = null!;

    [Authored]
    private ABTestInitializer abTestInitializer = null!;

    [Authored]
    private UserConsentService consentService = null!;

    [Authored]
    private AttributionInitializer attributionInitializer = null!;

    [Authored]
    private RevenueAnalyticsInitializer revenueAnalyticsInitializer = null!;

    [Authored]
    private AnalyticsTrackingUpdater analyticsTrackingUpdater = null!;

    private SceneLoad mainSceneLoad = null!;
    private BootTimeReporter bootReporter = null!;

    /// <summary>Lets a tester replace the stored preferences with a snapshot. Only a developer's start asks.</summary>
    public async Task ShowSnapshotSelectorIfAvailable()
    {
        var selector = Scene.Instantiate(snapshotSelector);
        // Without a selection the stored preferences stay as they are; the view is destroyed
        // either way.
        if (await selector.ShowAndWaitForSelection() is { } snapshot)
            RuntimeSnapshotApplier.ApplySnapshot(snapshot);
        selector.Object.Destroy();
    }

    protected override void OnCreate()
    {
        // The main scene replaces this one while start-up code here may still be running.
        Object.SurviveSceneLoads();
        progressBar.FillAmount = 0;
        // Comes before the reporter, whose construction looks up the analytics wrapper.
        GameContext.Set(new AnalyticsSdkWrapper());
        bootReporter = GameContext.Set(new BootTimeReporter());
        bootReporter.Start();
    }

    protected override void OnStart() => StartAsync().Forget();

    private async Task StartAsync()
    {
        // Before anything has read the preferences that a snapshot replaces.
        if (GameOptions.Current.IsDev)
            await ShowSnapshotSelectorIfAvailable();
        var lifetime = Runtime.Current.Lifetime;
        // Owned by the runtime's lifetime, not this component's, so saved data stays available
        // after the loading screen is gone.
        GameContext.Set(lifetime.Own(new GameDataService(lifetime))).Initialize();
        bootReporter.ReportStep("game_data_service");
        abTestInitializer.Initialize();
        bootReporter.ReportStep("ab_tests");

        bootReporter.ReportStep("scene_preloaded_and_consent_started");
        // Both must finish: the next step needs the consent answer and also mainSceneLoad, which
        // is null until the load begins.
        await Task.WhenAll(LoadMainSceneWithoutActivationAsync(), consentService.InitializeAndShowUserConsent());
        bootReporter.ReportStep("scene_preloaded_and_consent_finished");
        InitializePostConsent();
    }

    private async Task LoadMainSceneWithoutActivationAsync()
    {
        progressBar.FillAmount = 0;
        await Wait.Seconds(LoadDelay);
        mainSceneLoad = Scene.Load(SceneNames.Main);
        // Set with no await after the load starts, so the scene cannot open before consent is
        // settled.
        mainSceneLoad.AllowActivation = false;
        while (mainSceneLoad.Progress < LoadedProgress)
        {
            progressBar.FillAmount = Math.Clamp(mainSceneLoad.Progress, 0f, 1f);
            await Wait.NextFrame();
            // Reports seconds while the load runs. Any that pass during a longer consent step are
            // caught up by the final tick in Boot.
            bootReporter.Tick();
        }
        progressBar.FillAmount = 1;
    }

    private void InitializePostConsent()
    {
        // Applied before the scene is let in, so that the social service knows the player's choice
        // by then.
        analyticsTrackingUpdater.ApplyConsent();
        if (FirstLaunch.IsPending)
            GameContext.Get<IAnalyticsWrapper>().Send(new BootTimeEvent(0));
        attributionInitializer.InitializeAsync().Forget();
        // Not awaited, so a slow dependency check does not delay the game. The main scene may
        // therefore run before IsReady is true, which ReportAdRevenue checks for.
        revenueAnalyticsInitializer.InitializeAsync().Forget();
        // Comes last, since it opens the main scene, where Boot builds the game.
        mainSceneLoad.AllowActivation = true;
    }
}
