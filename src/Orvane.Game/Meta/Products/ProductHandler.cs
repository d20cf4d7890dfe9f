using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.Products;

/// <summary>A family of products, each with the definition that sells it. An empty id is never one of them.</summary>
public abstract class ProductHandler<TDef>(ProductCatalog catalog) : IProductHandler
{
    private readonly Dictionary<string, TDef> definitions = [];

    public bool CanHandle(string productId) => definitions.ContainsKey(productId);

    public PurchaseRewardInfo? GetRewardInfo(string productId, int quantity) =>
        definitions.TryGetValue(productId, out var def)
            ? new(IconOf(def), AmountOf(def, quantity), productId, quantity)
            : null;

    public void BuildRewards(List<RewardBase> rewards, string productId)
    {
        if (definitions.TryGetValue(productId, out var def))
            rewards.Add(RewardOf(def, productId));
    }

    protected abstract RewardBase RewardOf(TDef def, string productId);

    protected abstract Sprite? IconOf(TDef def);

    protected virtual string AmountOf(TDef def, int quantity) => "";

    /// <summary>The product's id; none if it has none, and so was left out.</summary>
    protected string? Register(ProductKey key, TDef def)
    {
        if (key == ProductKey.None)
            return null;

        var id = catalog.GetProductId(key);
        if (id.Length == 0)
        {
            Log.Warning($"[{GetType().Name}] No store id for {key}, skipping");
            return null;
        }
        definitions[id] = def;
        return id;
    }
}
