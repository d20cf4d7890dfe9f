namespace Orvane.Game.Core.Startup;

/// <summary>Starts the services that come before everything else, and lets the main scene in once they are ready.</summary>
public sealed class MainSceneInitializer : Component
{
    // Long enough for the loading screen to be drawn before the load holds up a frame.
    private const float LoadDelay = 0.5f;
    private const float LoadedProgress = 0.9f;

    private SceneLoad mainSceneLoad = null!;

    protected override void OnCreate()
    {
        Object.SurviveSceneLoads();
    }

    protected override void OnStart() => StartAsync().Forget();

    private async Task StartAsync()
    {
        await LoadMainSceneWithoutActivationAsync();
        InitializePostConsent();
    }

    private async Task LoadMainSceneWithoutActivationAsync()
    {
        await Wait.Seconds(LoadDelay);
        mainSceneLoad = Scene.Load(SceneNames.Main);
        mainSceneLoad.AllowActivation = false;
        while (mainSceneLoad.Progress < LoadedProgress)
        {
            await Wait.NextFrame();
        }
    }

    private void InitializePostConsent()
    {
        mainSceneLoad.AllowActivation = true;
    }
}
