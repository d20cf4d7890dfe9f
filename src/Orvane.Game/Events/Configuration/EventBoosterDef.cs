using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events.Configuration;

/// <summary>What a booster is paid with.</summary>
public enum EventBoosterType
{
    Gems = 0,
    Product = 1,
}

/// <summary>A booster sold during an event: more mobs for gems, or rewards for a product's token.</summary>
public sealed class EventBoosterDef : IValidated
{
    public string Key = "";
    public EventBoosterType Type;
    public Sprite? FirstIcon;
    public Sprite? SecondIcon;
    public int BaseGemCost;

    /// <summary>Added to the price by every purchase of the run.</summary>
    public int GemCostIncrement;
    public int SpawnCount;
    public ProductKey ProductKey;
    public Sprite? TokenSprite;
    public List<RewardBase> Rewards = [];
    public int MaxPurchases;
    public bool IsUnlimited;

    public bool IsGemBooster => Type == EventBoosterType.Gems;
    public bool IsProductBooster => Type == EventBoosterType.Product;

    /// <summary>The reward that makes this an extra-time booster.</summary>
    public EventReward? ExtraTime => Rewards.OfType<EventReward>().FirstOrDefault();

    public IEnumerable<Flaw> Validate()
    {
        if (string.IsNullOrWhiteSpace(Key) || (!IsUnlimited && MaxPurchases < 1))
            yield return "A booster needs a key, and either maxPurchases or isUnlimited.";
        if (IsGemBooster && (BaseGemCost < 1 || SpawnCount < 1))
            yield return "A gem booster needs a price and a spawn count.";
        if (IsProductBooster && (ProductKey == ProductKey.None || TokenSprite is null || Rewards.Count == 0))
            yield return "A product booster needs a product, a token sprite and rewards.";
    }
}
