using Orvane.Game.Meta.Currency;
using Orvane.Game.Meta.Products;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Shop;

/// <summary>One thing that the shop sells or gives away.</summary>
public sealed class ShopLotDef
{
    /// <summary>Saves hold it.</summary>
    public string Key { get; init; } = "";
    public ShopLotType LotType { get; init; }

    /// <summary>It can be claimed once a day without gems.</summary>
    public bool IsFree { get; init; }
    public bool CanClaimOnFirstDay { get; init; }
    public StatType StatType { get; init; }
    public string ChestKey { get; init; } = "";

    /// <summary>A designer's note; the shop does not read it.</summary>
    public double FreeValue { get; init; }

    /// <summary>Gems, chests, or minutes of farming a stat.</summary>
    public double Value { get; init; }
    public int RequiredLocationNumber { get; init; }

    /// <summary>In gems.</summary>
    public double Cost { get; init; }
    public ProductKey ProductKey { get; init; }

    /// <summary>The picture of a gem pack.</summary>
    public Sprite? Sprite { get; init; }
    public ShopLotIconType IconType { get; init; }

    /// <summary>The background of its card, where it is not the usual one.</summary>
    public Sprite? Card { get; init; }
}

/// <summary>What a lot gives.</summary>
public enum ShopLotType
{
    Gems = 0,
    Stat = 1,
    Chest = 2,
}

/// <summary>The position of a lot's icon set on a card.</summary>
public enum ShopLotIconType
{
    SingleStat = 0,
    TwoStats = 1,
    ThreeStats = 2,
    SingleChest = 3,
    ChestBundle = 4,
}
