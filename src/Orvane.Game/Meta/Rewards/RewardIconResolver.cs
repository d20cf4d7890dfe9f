/*
 * Maps a reward to a sprite and to a short text, each through a switch on the reward's type. Stats
 * and items are resolved by what they show, so a baked item gives its own icon. Booster tokens
 * need a search through the events, since the reward holds only a product id. Kinds without a
 * case, such as bundles, and a null reward give no sprite and an empty text, so callers must
 * accept both.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Products;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Rewards;

/// <summary>The picture and the short amount by which a compact cell shows any reward.</summary>
public sealed class RewardIconResolver
{
    // The same short word as on an item's cell, so that a reward reads as the item will.
    private const string ItemLevelKey = "ITEM_LEVEL_SHORT";

    [Inject]
    private EventStyleConfig eventStyles = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private ChestsConfig chests = null!;

    [Inject]
    private ItemsProvider items = null!;

    [Inject]
    private EventsProvider events = null!;

    [Inject]
    private ProductCatalog catalog = null!;

    /// <summary>
    /// A null result is a normal outcome, also for a chest key or stat that has no entry.
    /// RewardLook.Fill then switches the image off.
    /// </summary>
    public Sprite? Resolve(RewardBase? reward) =>
        reward switch
        {
            StatReward stat => icons.Styles.Find(row => row.StatType == stat.ShownType)?.Sprite,
            ChestReward chest => chests.Get(chest.Key)?.ClosedSprite,
            ItemReward item => item.ShownItem(items)?.Icon,
            GemsReward => icons.GemsSprite,
            EventCurrencyReward currency => eventStyles.GetCurrencyStyle(currency.Key).Sprite,
            EventReward => eventStyles.TimeSprite,
            VipPointsReward => icons.VipPointsSprite,
            NoAdsReward => icons.NoAdsSprite,
            LevelPassReward => icons.LevelPassSprite,
            FreeBoosterTokenReward token => ResolveBoosterToken(token.productId),
            _ => null,
        };

    /// <summary>The token of the first event booster that is sold as the product.</summary>
    public Sprite? ResolveBoosterToken(string? productId)
    {
        // Stops before the search, so an empty id is never compared with the ids of the catalog.
        if (string.IsNullOrEmpty(productId))
            return null;
        foreach (var config in events.Events)
        {
            // An event without a booster list counts as one with no boosters.
            foreach (var booster in config.Boosters ?? [])
            {
                // Only boosters sold as a product with a real key reach the catalog. If several
                // share the product, the first in event order, then in booster order, gives the
                // sprite.
                if (
                    booster is { Type: EventBoosterType.Product, ProductKey: not ProductKey.None }
                    && catalog.GetProductId(booster.ProductKey) == productId
                )
                    return booster.TokenSprite;
            }
        }
        return null;
    }

    /// <summary>
    /// The percentage case stands before the plain stat case, which would otherwise match those
    /// rewards too. Percentages are authored as fractions, so 0.15 is multiplied by 100 and shown
    /// as 15 with a percent sign. Rewards without a quantity, such as an ad removal or a level
    /// pass, get an empty text.
    /// </summary>
    public string FormatAmount(RewardBase? reward) =>
        reward switch
        {
            StatReward
            {
                EffectiveModifierType: ModifierType.PercentAdditive
                    or ModifierType.PercentMultiplicative
                    or ModifierType.PreAdditivePostMultiplicative
            } stat => $"+{(stat.Value * 100).ToPlayerText()}%",
            StatReward stat => $"+{stat.Value.Format()}",
            ChestReward chest => $"x{chest.Amount}",
            ItemReward item => $"{Texts.Get(ItemLevelKey)} {item.Level}",
            GemsReward gems => $"+{gems.Gems.Format()}",
            EventCurrencyReward currency => $"+{currency.Amount.Format()}",
            EventReward time => $"+{TimeLocalizer.GetFormatMinutes(time.ExtraDurationMinutes)}",
            VipPointsReward points => $"+{points.Amount}",
            _ => "",
        };
}
