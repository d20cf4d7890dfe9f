using Orvane.Platform.RemoteConfiguration;

namespace Orvane.Game.Analytics.ABTests;

/// <summary>Puts the local and stored A/B data in force at once, and the remote data whenever it arrives.</summary>
public sealed class ABTestInitializer : Component
{
    private const string NoValue = "{}";

    [Authored]
    private ABTestDataConfig dataConfig = null!;

    private static IRemoteConfiguration Remote => PlatformServices.Current.RemoteConfiguration;

    /// <summary>Every table can be read when this returns; nothing waits for the remote layer.</summary>
    public void Initialize() => InitializeABTests().Forget();

    public void ApplyRemoteTests()
    {
        var dataJson = Remote.GetJson(ABTestDataConfig.RemoteDataKey, NoValue);
        var rulesJson = Remote.GetJson(ABTestDataConfig.RemoteRulesKey, NoValue);
        ABTestData.ApplyRemoteAll(dataJson, rulesJson, isRemote: true);
        Log.Info($"[ABTest] Remote data key: {ABTestDataConfig.RemoteDataKey} = {dataJson}");
        Log.Info($"[ABTest] Remote rules key: {ABTestDataConfig.RemoteRulesKey} = {rulesJson}");
    }

    /// <summary>Applies the asset's own tables and rules, to try them before they are published.</summary>
    public void ApplyDevelopTests() =>
        ABTestData.ApplyRemoteAll(dataConfig.BuildDataJson(), dataConfig.BuildRulesJson());

    protected override void OnCreate()
    {
        GameContext.Set(dataConfig);
        Object.SurviveSceneLoads();
    }

    private static async Task InitializeService()
    {
        if (Remote.State != ServiceState.Uninitialized)
            return;
        try
        {
            await Remote.InitializeAsync();
            Log.Info("[ABTest] Remote Config service initialized");
        }
        catch (Exception exception)
        {
            Log.Error($"[ABTest] Failed to initialize the Remote Config service: {exception.Message}");
        }
    }

    private async Task InitializeABTests()
    {
        var model = new ABTestModel(Lifetime);
        model.Initialize();
        ABTestData.Initialize(GameContext.Set(model), dataConfig);
        await InitializeService();
        await FetchRemoteConfig();
    }

    private async Task FetchRemoteConfig()
    {
        try
        {
            await Remote.FetchAsync();
            Log.Info("[ABTest] Remote Config fetched successfully");
            ApplyRemoteTests();
        }
        catch (Exception exception)
        {
            Log.Error($"[ABTest] Failed to fetch Remote Config: {exception.Message}");
        }
    }
}
