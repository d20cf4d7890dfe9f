using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.Products;

/// <summary>Says what the products of one family grant.</summary>
public interface IProductHandler
{
    bool CanHandle(string productId);

    /// <summary>None for a product of another family.</summary>
    PurchaseRewardInfo? GetRewardInfo(string productId, int quantity);

    void BuildRewards(List<RewardBase> rewards, string productId);
}

/// <summary>How a product is shown when it is delivered.</summary>
public readonly record struct PurchaseRewardInfo(Sprite? Icon, string Amount, string ProductId, int Quantity);
