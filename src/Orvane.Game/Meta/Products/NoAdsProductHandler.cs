/*
 * Registers a single product whose definition is just its icon; the reward needs no data, and the
 * amount shown stays empty as in the base class.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Icons;

namespace Orvane.Game.Meta.Products;

/// <summary>The product that switches advertising off.</summary>
public sealed class NoAdsProductHandler : ProductHandler<Sprite>
{
    public NoAdsProductHandler(ProductCatalog catalog, IconStyleConfig icons)
        : base(catalog) => Register(ProductKey.NoAds, icons.NoAdsSprite);

    protected override RewardBase RewardOf(Sprite def, string productId) => new NoAdsReward();

    protected override Sprite IconOf(Sprite def) => def;
}
