using Orvane.Game.Meta.Rewards;
using Orvane.Game.UserData;
using Orvane.Platform.Store;

namespace Orvane.Game.Meta.Products;

/// <summary>The one road from a buy button through the store to the player's rewards.</summary>
public sealed class ProductDelivery(IStore store, ProductCatalog catalog, IReadOnlyList<IProductHandler> handlers)
{
    /// <summary>Raised once the player has taken a product's rewards off the screen.</summary>
    public event Action<PurchaseRewardInfo>? Delivered;

    public bool IsPurchasing { get; private set; }

    /// <summary>Asks the store for the product, and delivers it if it is bought. Ignored while the store is busy.</summary>
    public void Request(ProductKey key)
    {
        if (IsPurchasing)
            return;

        // Nothing may be sold that could not be delivered.
        var productId = catalog.GetProductId(key);
        if (HandlerOf(productId) is null)
            Log.Error($"[ProductDelivery] {key} is not on sale");
        else
            Purchase(productId).Forget();
    }

    /// <summary>What a buy button says: the price that the store asks, or plainly "Buy" if it quotes none.</summary>
    public string PriceText(ProductKey key) => PriceText(catalog.GetProductId(key));

    public string PriceText(string productId) => PriceOf(productId) ?? LocalizationStrings.Get("SHOP_BUY");

    /// <summary>The price that the store asks for a product, or null if it quotes none.</summary>
    public string? PriceOf(ProductKey key) => PriceOf(catalog.GetProductId(key));

    /// <summary>The price that the store asks for a product, or null if it quotes none.</summary>
    public string? PriceOf(string productId) =>
        productId.Length > 0 && store.PriceOf(productId) is { Length: > 0 } price ? price : null;

    public PurchaseRewardInfo? Describe(string productId) => HandlerOf(productId)?.GetRewardInfo(productId, 1);

    /// <summary>Grants a product and saves, and only then shows it. An unknown one grants nothing.</summary>
    public void Deliver(string productId)
    {
        if (HandlerOf(productId) is not { } handler)
            return;

        var rewards = new List<RewardBase>();
        handler.BuildRewards(rewards, productId);
        if (catalog.GetProductConfig(productId) is { InAppValue: > 0 } product)
            rewards.Add(new VipPointsReward { Amount = product.InAppValue });
        foreach (var reward in rewards)
            Log.Guard(() => App.ExecuteCommand(new GrantRewardCommand(reward, RewardSources.Shop)));
        GameContext.Get<GameDataService>().ForceSave();

        if (Describe(productId) is { } info)
            Present(info);
    }

    private IProductHandler? HandlerOf(string productId) =>
        handlers.FirstOrDefault(handler => handler.CanHandle(productId));

    private async Task Purchase(string productId)
    {
        IsPurchasing = true;
        try
        {
            if (await store.Purchase(productId))
                Deliver(productId);
        }
        finally
        {
            IsPurchasing = false;
        }
    }

    private void Present(PurchaseRewardInfo info)
    {
        var popup = GameContext.Get<UINavigator>().Open<PurchaseRewardView>(PurchaseRewardView.Address);
        popup?.Setup(info.Icon, info.Amount);
        popup?.ShowName(info.ProductId);
        popup?.SetUserCloseCallback(() => Delivered?.Invoke(info));
    }
}
