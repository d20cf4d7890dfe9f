/*
 * Puts the services, models, configurations, factories and repositories of the game into
 * GameContext, where the rest of the code looks them up by type. OnStart calls these methods in a
 * fixed order, with RegisterShop between the configurations and the factories. Models and
 * repositories also go into the shared models list, which InjectModels later walks to inject and
 * initialize them.
 */
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Configuration;
using Orvane.Game.Events;
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Reporting;
using Orvane.Game.Meta.Cashback;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.LevelPass;
using Orvane.Game.Meta.Mail;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Meta.Vip;
using Orvane.Game.Player;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.ItemDetails;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Locations;
using Orvane.Game.Services.Ads;
using Orvane.Game.Services.Cheats;
using Orvane.Game.UserData;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Composition;

public sealed partial class Boot
{
    [Authored]
    private PlayerConfig playerConfig = null!;

    [Authored]
    private ItemsProvider itemsProvider = null!;

    [Authored]
    private IconStyleConfig iconStyleConfig = null!;

    [Authored]
    private SimulationConfig simulationConfig = null!;

    [Authored]
    private LocationsConfig locationsConfig = null!;

    [Authored]
    private CashBackConfig cashBackConfig = null!;

    [Authored]
    private VipConfig vipConfig = null!;

    [Authored]
    private LevelPassConfig levelPassConfig = null!;

    /// <summary>One for each live event; a setting picks among them.</summary>
    [Authored]
    private List<EventsProvider> eventsProviders = [];

    [Authored]
    private EventStyleConfig eventStyleConfig = null!;

    [Authored]
    private RewardedConfig rewardedConfig = null!;

    // Both are switched off at first, so they cannot register themselves.
    [Authored]
    private InventoryView inventoryView = null!;

    [Authored]
    private InventoryItemContextMenu itemContextMenu = null!;

    /// <summary>
    /// These objects stay out of the models list, so InjectModels neither injects nor initializes
    /// them, EnemiesModel included. OnStart injects ABTestService and StatGains by separate calls
    /// once the models are ready.
    /// </summary>
    private void RegisterServices()
    {
        GameContext.Set(new EnemiesModel());
        GameContext.Set(new ABTestService());
        GameContext.Set(new GemsHudOfferModel());
        // Registered under the interface, so lookups must ask for ITimeService and not for
        // TimeService.
        GameContext.Set<ITimeService>(new TimeService(Lifetime));
        GameContext.Set(new StatGains());
    }

    /// <summary>
    /// The order here is the order of initialization: PlayerModel comes first, UserModel second. A
    /// model whose Initialize relies on another must be placed below it.
    /// </summary>
    private void RegisterModels()
    {
        RegisterModel(new PlayerModel(Lifetime, playerConfig));
        RegisterModel(new UserModel(Lifetime));
        RegisterModel(new GatesModel(Lifetime));
        RegisterModel(new CheatsModel(Lifetime));
        RegisterModel(new CashbackModel(Lifetime));
        RegisterModel(new EventAnalyticsModel(Lifetime));
        RegisterModel(new VipModel(Lifetime));
        RegisterModel(new ChestQueueModel(Lifetime));
        RegisterModel(new LevelPassModel(Lifetime));
    }

    // The hero's own configuration goes to its model alone.
    private void RegisterConfigs()
    {
        GameContext.Set(itemsProvider);
        GameContext.Set(iconStyleConfig);
        GameContext.Set(rewardedConfig);
        GameContext.Set(inventoryView);
        GameContext.Set(itemContextMenu);
        GameContext.Set(simulationConfig);
        GameContext.Set(cashBackConfig);
        GameContext.Set(locationsConfig);
        GameContext.Set(shopSectionsConfig);
        GameContext.Set(firstBuyPackRewardsConfig);
        // The choice is made once per build of the game, from the authored list, the setting and
        // the saved event data. It must be registered before RegisterShop, where the handler for
        // event boosters asks for the EventsProvider.
        GameContext.Set(
            EventChoice.Pick(eventsProviders, AppSettings.Current.LiveEvent, UserDataProvider.Resolve<EventsUd>())
        );
        GameContext.Set(eventStyleConfig);
        GameContext.Set(chestsConfig);
        GameContext.Set(vipConfig);
        GameContext.Set(levelPassConfig);
    }

    private static void RegisterFactories()
    {
        GameContext.Set(new FlowFactory());
        GameContext.Set(new CommandFactory());
    }

    /// <summary>
    /// Repositories join the same list after the models, so each is initialized when the models
    /// already are. OnStart fills them with Populate later still, after the scene has been
    /// injected.
    /// </summary>
    private void RegisterRepositories()
    {
        RegisterModel(new ShopLotRepository(Lifetime));
        RegisterModel(new EventsRepository(Lifetime));
        RegisterModel(new MailsRepository(Lifetime));
    }

    /// <summary>
    /// T is inferred as the concrete class, so each model is found under its own type, while the
    /// list holds it as a plain Model. Registering with GameContext.Set alone would leave a model
    /// without injection and Initialize.
    /// </summary>
    private void RegisterModel<T>(T model)
        where T : Model => models.Add(GameContext.Set(model));
}
