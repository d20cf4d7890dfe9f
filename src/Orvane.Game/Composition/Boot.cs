using Orvane.Game.Analytics;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Analytics.Trackers;
using Orvane.Game.Events;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Mail;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Player;
using Orvane.Game.Player.Gains;
using Orvane.Game.UserData;

namespace Orvane.Game.Composition;

/// <summary>Builds the whole game in one pass, before any other component starts. Later steps read what earlier ones register.</summary>
[ExecutionOrder(-1000)]
public sealed partial class Boot : Component
{
    private const int PathStepsPerFrame = 200;

    private readonly List<Model> models = [];
    private IReadOnlyList<SystemBase> systems = [];

    protected override void OnStart()
    {
        Nav.PathStepsPerFrame = PathStepsPerFrame;

        // The loop ends with this component, so that a main scene loaded again never runs two of them.
        App.Startup(Lifetime);
        RegisterServices();
        RegisterModels();
        RegisterConfigs();
        RegisterShop();
        RegisterFactories();
        RegisterRepositories();
        InitializeSystems();

        InjectWorld();
        InjectModels();
        GameContext.Get<GameDataService>().OnBeforeSave += GameContext.Get<PlayerModel>().SaveToUserData;
        Injector.InjectInto(GameContext.Get<ABTestService>());
        Injector.InjectInto(GameContext.Get<StatGains>());
        Injector.InjectScene();
        GameContext.Get<ShopLotRepository>().Populate();
        GameContext.Get<EventsRepository>().Populate();
        GameContext.Get<MailsRepository>().Populate();

        GameContext.Get<BootTimeReporter>().FlushFinalTick();
        GameContext.Get<IAnalyticsWrapper>().Send(new GameLoadedEvent());
        FirstLaunch.Complete();
        App.RequestAppUpdateFlow();
        App.InitiateFlow(new AppStartupFlow()).Forget();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            return;

        // Nothing may stop the app from going to the background; the save logs its own failures.
        try
        {
            try
            {
                GameContext.Get<ChestQueueModel>().GrantUnopenedChests();
            }
            finally
            {
                GameContext.Get<GameDataService>().ForceSave();
            }
        }
        catch (Exception) { }
    }

    private void InitializeSystems()
    {
        var world = EntityWorld.Default;
        var group = Lifetime.Own(new SystemGroup(world));
        systems = new SystemsInstaller(group).Install();
        world.AddGroup(0, group);
        GameContext.Set(world);
    }

    private void InjectWorld()
    {
        foreach (var system in systems)
            Injector.InjectInto(system);
    }

    // Each model is ready before the next is injected, so it may lean on all that come before it.
    private void InjectModels()
    {
        foreach (var model in models)
        {
            Injector.InjectInto(model);
            model.Initialize();
        }
    }
}
