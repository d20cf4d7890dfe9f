/*
 * Works out what a booster costs and how often it can still be bought, and carries out the
 * purchase. Price and limit both derive from the purchase count kept by the owning event, which
 * CountUse raises after a gem purchase or a redeemed token. Gem boosters spawn mobs at once;
 * product boosters go through a delivery request and grant their rewards when the token is
 * redeemed.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Spawning;
using Orvane.Game.Meta.Products;
using Orvane.Game.Player;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Events.Boosters;

/// <summary>One booster of an event: its price and limit in this run, and its purchase. All its values are reactive.</summary>
public sealed class EventBoosterModel(Lifetime lifetime, EventBoosterDef def, EventModel owner) : Model(lifetime)
{
    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EnemiesModel enemiesModel = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private UserModel userModel = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    public EventBoosterDef Def => def;
    public EventModel Event => owner;

    /// <summary>Empty for a gem booster.</summary>
    public string ProductId { get; private set; } = "";

    public int PurchaseCount => owner.GetBoosterPurchases(def.Key);
    /// <summary>
    /// With a maximum of 3 and 3 purchases this is 0; a token redeemed then makes it -1, which is
    /// why HasRemainingPurchases tests for more than zero.
    /// </summary>
    public int RemainingPurchases => def.IsUnlimited ? int.MaxValue : def.MaxPurchases - PurchaseCount;
    public bool HasRemainingPurchases => RemainingPurchases > 0;
    /// <summary>
    /// With a base of 100, an increment of 50 and two earlier purchases, the next one costs 200.
    /// </summary>
    public int CurrentGemCost => def.BaseGemCost + def.GemCostIncrement * PurchaseCount;
    public bool CanPurchaseGemBooster =>
        def.IsGemBooster && HasRemainingPurchases && playerModel.Gems >= CurrentGemCost;
    public int FreeTokenCount => ProductId == "" ? 0 : userModel.GetFreeBoosterTokens(ProductId);
    public bool HasFreeToken => FreeTokenCount > 0;
    public bool CanSpawnMobs => GetEventMobSpawners().Any(spawner => spawner.CanSpawn);
    /// <summary>
    /// Spawners with 3 of 5 and 4 of 4 mobs leave 2 + 0 = 2 slots.
    /// </summary>
    public int TotalAvailableSpawnSlots =>
        GetEventMobSpawners().Sum(spawner => spawner.MaxCount - spawner.CurrentCount);

    public override void Initialize()
    {
        base.Initialize();
        if (def.IsProductBooster && def.ProductKey != ProductKey.None)
            ProductId = GameContext.Get<ProductCatalog>().GetProductId(def.ProductKey);
    }

    /// <summary>A product that is bought arrives later as a token, which the next call redeems.</summary>
    public void TryPurchase()
    {
        // An owned token is used before another product is requested. A request does not count as
        // a purchase; redeeming does.
        if (def.IsGemBooster)
            PurchaseGemBooster();
        else if (HasFreeToken)
            RedeemFreeToken();
        else
            GameContext.Get<ProductDelivery>().Request(def.ProductKey);
    }

    public void PurchaseGemBooster()
    {
        if (!CanPurchaseGemBooster)
            return;
        // Read once, so the gems taken and the gems reported are the same amount.
        var cost = CurrentGemCost;
        playerModel.Gems -= cost;
        enemiesModel.SpawnEventMobs(eventsRepository.CurrentEvent?.Key, def.SpawnCount);
        CountUse($"event_booster_{def.Key}", cost);
    }

    /// <summary>A token is good even when the run's limit is reached.</summary>
    public void RedeemFreeToken()
    {
        // Consuming the token is the condition for the grant: if it fails, nothing is granted or
        // counted.
        if (!userModel.ConsumeFreeBoosterToken(ProductId))
            return;
        EventPrizes.Grant(def.Rewards);
        CountUse($"event_booster_{def.Key}_free_token", 0);
    }

    private void CountUse(string reportKey, int gems)
    {
        owner.IncrementBoosterPurchases(def.Key);
        analytics.Send(new ShopBuyEvent(reportKey, gems));
    }

    private IEnumerable<EnemySpawner> GetEventMobSpawners()
    {
        // The value is not needed, only the read: it ties the spawner values above to the tick, so
        // that they are worked out again when it changes.
        _ = owner.SpawnerTick;
        return enemiesModel.SpawnersOf(eventsRepository.CurrentEvent?.Key, EventUnitType.Mob);
    }
}
