/*
 * Checks the shop's content and reports each problem against the lot or the shop it concerns.
 * Check walks the lots in shop order and passes each to Problems with the lots before it, since
 * unique keys and the place of free lots both depend on what came earlier. After the walk the same
 * list holds every lot, and serves to find rated stats that no lot sells.
 */
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Offers;
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Shop;

/// <summary>Every lot can be given and is priced, and the stat lots are those that rates and offers lean on.</summary>
internal sealed class ShopRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        if (check.All<ShopSectionsConfig>() is not [var shop, ..])
            return;

        var earlier = new List<ShopLotDef>();
        foreach (var lot in shop.Lots)
        {
            foreach (var problem in Problems(lot, earlier, check))
                check.Report(lot, problem);
            // Added only after its problems are read, or the lot would clash with its own key.
            earlier.Add(lot);
        }

        foreach (var stat in RatedStats.All.Where(stat => !earlier.Exists(lot => Sells(lot, stat))))
            check.Report(shop, $"{stat} needs a lot, or its farming rate is never computed.");
    }

    private static bool Sells(ShopLotDef lot, StatType stat) => lot.LotType == ShopLotType.Stat && lot.StatType == stat;

    private static IEnumerable<string> Problems(ShopLotDef lot, List<ShopLotDef> earlier, ContentCheck check)
    {
        if (lot.Key.Length == 0 || earlier.Exists(other => other.Key == lot.Key))
            yield return "A lot needs a key of its own.";
        if (lot.Value <= 0)
            yield return "'value' must be above 0.";
        if (lot.LotType != ShopLotType.Gems && lot.Cost <= 0)
            yield return "'cost' must be above 0: even a free lot is on sale once it has been claimed.";

        // Only the first matching case speaks, so a free lot of an unrated stat is reported for
        // the rate alone.
        switch (lot.LotType)
        {
            case ShopLotType.Gems when lot.IsFree || lot.ProductKey == ProductKey.None || lot.Sprite is null:
                yield return "A gem pack has a product and a sprite, and is never free.";
                break;
            // TrueForAll holds for an empty list, so without a ChestsConfig each chest lot is
            // reported.
            case ShopLotType.Chest
                when check.All<ChestsConfig>().TrueForAll(chests => chests.Get(lot.ChestKey) is null):
                yield return $"There is no chest '{lot.ChestKey}'.";
                break;
            case ShopLotType.Stat when !RatedStats.All.Contains(lot.StatType):
                yield return $"{lot.StatType} has no farming rate.";
                break;
            // Only paid lots placed earlier count: a free lot ahead of its stat's paid lots is
            // reported however many follow.
            case ShopLotType.Stat
                when lot.IsFree
                    && earlier.Count(other => Sells(other, lot.StatType) && !other.IsFree)
                        < RewardedOfferPopupView.MostLots:
                yield return "A free lot must follow three paid lots of its stat, or the offer after an ad would sell it.";
                break;
        }
    }
}
