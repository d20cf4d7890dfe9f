/*
 * Registers the product boosters of all configured events under their store ids, and answers for
 * what such a purchase grants and how it looks. The base class does the lookup by id and calls the
 * overrides here with the booster found.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.Products;

/// <summary>The event boosters that are sold as products. Each purchase is a token, to be spent during an event.</summary>
public sealed class EventBoosterProductHandler : ProductHandler<EventBoosterDef>
{
    public EventBoosterProductHandler(ProductCatalog catalog, EventsProvider events)
        : base(catalog)
    {
        foreach (var booster in BoostersOf(events))
        {
            // Register returns null for a booster without a key or store id, which is then left
            // out. If two events sell a booster under one key, the later one replaces the earlier
            // definition.
            if (Register(booster.ProductKey, booster) is { } id)
                Log.Info($"[EventBoosterProductHandler] Registered: {booster.ProductKey} ({id})");
        }
    }

    public static IEnumerable<EventBoosterDef> BoostersOf(EventsProvider events) =>
        events.Events.SelectMany(config => config.Boosters).Where(booster => booster.IsProductBooster);

    /// <summary>
    /// The token carries the product id alone; nothing from the booster's definition goes into the
    /// reward.
    /// </summary>
    protected override RewardBase RewardOf(EventBoosterDef def, string productId) =>
        new FreeBoosterTokenReward { productId = productId };

    protected override Sprite? IconOf(EventBoosterDef def) => def.TokenSprite;

    protected override string AmountOf(EventBoosterDef def, int quantity) => $"x{quantity}";
}
