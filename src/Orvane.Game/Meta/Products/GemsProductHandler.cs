/*
 * Registers the shop's gem lots by store id, so that the base class can turn a bought id back into
 * its lot. The lot's value serves both as the gems granted and as the amount displayed.
 */
using Orvane.Game.Meta.Currency;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Shop;

namespace Orvane.Game.Meta.Products;

/// <summary>The shop's gem packs.</summary>
public sealed class GemsProductHandler : ProductHandler<ShopLotDef>
{
    public GemsProductHandler(ProductCatalog catalog, ShopSectionsConfig shop)
        : base(catalog)
    {
        foreach (var lot in shop.Lots.Where(lot => lot.LotType == ShopLotType.Gems))
        {
            if (Register(lot.ProductKey, lot) is { } id)
                Log.Info($"[GemsProductHandler] Registered: {lot.ProductKey} ({id}) = {Gems.InFull(lot.Value)} gems");
        }
    }

    /// <summary>
    /// Grants one pack; the quantity reaches only AmountOf, where a pack of 500 taken twice reads
    /// as 1000, formatted.
    /// </summary>
    protected override RewardBase RewardOf(ShopLotDef def, string productId) => new GemsReward { Gems = def.Value };

    protected override Sprite? IconOf(ShopLotDef def) => def.Sprite;

    protected override string AmountOf(ShopLotDef def, int quantity) => (def.Value * quantity).Format();
}
