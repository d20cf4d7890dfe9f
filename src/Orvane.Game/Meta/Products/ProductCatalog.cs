namespace Orvane.Game.Meta.Products;

/// <summary>The products that the store sells.</summary>
public sealed class ProductCatalog : Asset
{
    public List<ProductConfig> Products { get; init; } = [];

    /// <summary>Empty if the catalogue lacks the product.</summary>
    public string GetProductId(ProductKey key) => GetProductConfig(key)?.Id ?? "";

    public ProductConfig? GetProductConfig(ProductKey key) =>
        key == ProductKey.None ? null : Products.FindLast(product => product.Key == key);

    /// <summary>No product has the empty id, also one whose id content left out.</summary>
    public ProductConfig? GetProductConfig(string? productId) =>
        string.IsNullOrEmpty(productId) ? null : Products.Find(product => product.Id == productId);

    /// <summary>The VIP points that come with a product, as its button shows them.</summary>
    public string VipPointsText(ProductKey key) => $"+{GetProductConfig(key)?.InAppValue ?? 0}";
}

/// <summary>One product of the store.</summary>
public sealed class ProductConfig
{
    public ProductKey Key { get; init; }

    /// <summary>The store's name for it. Saves hold it too.</summary>
    public string Id { get; init; } = "";

    /// <summary>The VIP experience that it is worth.</summary>
    public int InAppValue { get; init; }
}
