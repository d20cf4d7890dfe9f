/*
 * Registers each given pass with one shared sprite as its whole definition, so passes differ only
 * by the product id that their reward carries. AmountOf is not overridden, so the amount shown is
 * empty.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Icons;

namespace Orvane.Game.Meta.Products;

/// <summary>The paid tracks of the level passes.</summary>
public sealed class LevelPassProductHandler : ProductHandler<Sprite>
{
    public LevelPassProductHandler(ProductCatalog catalog, IEnumerable<ProductKey> passes, IconStyleConfig icons)
        : base(catalog)
    {
        foreach (var pass in passes)
            Register(pass, icons.LevelPassSprite);
    }

    protected override RewardBase RewardOf(Sprite def, string productId) =>
        new LevelPassReward { productId = productId };

    protected override Sprite IconOf(Sprite def) => def;
}
