/*
 * Carries out a claim or a purchase of the lot. Purchase hands a gem pack to ProductDelivery and
 * sends other lots to TryPurchaseChests or TryPurchaseStat, which return false if there is nothing
 * to give. HasClaimed is written last, after either succeeds: until then CanClaim, Price and
 * TotalValue still describe the deal being made, and the report relies on that too.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Shop;

// Gems are taken only once it is sure that there is something to give for them.
public sealed partial class ShopLotModel
{
    [Inject]
    private IAnalyticsWrapper analytics = null!;

    [Inject]
    private StatGains gains = null!;

    [Inject]
    private ChestsConfig chests = null!;

    [Inject]
    private ChestQueueModel chestQueue = null!;

    [Inject]
    private ProductDelivery products = null!;

    /// <summary>Claims the lot if it is free now, and otherwise buys it if the player can.</summary>
    public void Purchase()
    {
        if (Def.LotType == ShopLotType.Gems)
            products.Request(Def.ProductKey);
        else if (CanPurchase && (Def.LotType == ShopLotType.Chest ? TryPurchaseChests() : TryPurchaseStat()))
            HasClaimed = true;
    }

    /// <summary>Takes the gems and raises the lot's stat. Returns the gain; none, if nothing changed.</summary>
    public float? TryRaiseStat(double gems)
    {
        if (player.Unit.FindStat(Def.StatType) is null)
        {
            Log.Error($"[ShopLotModel] The hero has no stat {Def.StatType} for lot {Key}");
            return null;
        }
        // A locked lot, or one whose farming rate is still 0, is worth nothing and is refused
        // before gems are touched.
        if (TotalValue <= 0)
            return null;

        var modifier = new StatModifier
        {
            Name = RewardSources.Shop,
            StatType = Def.StatType,
            ModifierType = ModifierType.Flat,
            Source = ModifierSource.Shop,
            Value = (float)TotalValue,
        };
        // The balance is not checked here; Purchase has done so through CanPurchase, and any other
        // caller must do it itself.
        player.Gems -= gems;
        gains.TryGrant(modifier, new StatGainRoad { Text = GainText.None });
        return modifier.Value;
    }

    /// <summary>
    /// A free lot with a Cost of 50 takes 0 gems until it is claimed, then 50 until the next reset.
    /// </summary>
    private double Price => CanClaim ? 0 : Def.Cost;

    private bool TryPurchaseChests()
    {
        if (chests.GetOrLog(Def.ChestKey) is not { } chest)
            return false;

        var count = (int)TotalValue;
        player.Gems -= Price;
        chestQueue.EnqueueChest(chest, count);
        App.RequestAppUpdateFlow();
        Report(Key, count);
        return true;
    }

    private bool TryPurchaseStat()
    {
        if (TryRaiseStat(Price) is not { } gain)
            return false;

        // The stat has been raised by now for a claim and a purchase alike; only a purchase also
        // goes to the chest queue, with its gain fixed in BakedData.
        if (!CanClaim)
        {
            var bought = new StatReward
            {
                Type = Def.StatType,
                Value = gain,
                BakedData = new(Def.StatType, gain),
            };
            chestQueue.EnqueueRewards([bought], ChestKeys.General);
            App.RequestAppUpdateFlow();
        }
        Report(Def.StatType.ToString(), TotalValue);
        return true;
    }

    private void Report(string key, double amount) =>
        analytics.Send<UserContextEventBase>(
            CanClaim ? new ShopClaimEvent(key, amount) : new ShopBuyEvent(key, amount)
        );
}
