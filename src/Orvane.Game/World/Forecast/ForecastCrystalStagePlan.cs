using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Forecast;

/// <summary>What one stage of the crystal event grants.</summary>
public sealed record ForecastCrystalStagePlan
{
    /// <summary>The minute of the stage's boss.</summary>
    public float Minute { get; set; }

    public List<ForecastCrystalRewardEntry> Rewards
    {
        get;
        set => field = value ?? [];
    } = [];
}

/// <summary>One reward of a crystal stage. The members that its kind does not use are zero.</summary>
public record struct ForecastCrystalRewardEntry
{
    public ForecastCrystalRewardKind Kind { get; set; }

    /// <summary>An item's rarity, counted from 1.</summary>
    public int Tier { get; set; }

    /// <summary>Of the chest, the item or the custom reward.</summary>
    public string Key
    {
        readonly get => field ?? "";
        set;
    }

    /// <summary>The number of chests, the item's level, or the extra minutes.</summary>
    public int Amount { get; set; }
    public StatType StatType { get; set; }

    /// <summary>A stat reward's value as configured, which is in minutes if it follows the farming rate.</summary>
    public float Minutes { get; set; }

    /// <summary>The amount of the stat to grant.</summary>
    public double Value { get; set; }
}

/// <summary>What a crystal reward grants. Saves store these values.</summary>
public enum ForecastCrystalRewardKind
{
    Stat = 0,
    EventCurrency = 1,
    Chest = 2,
    WeaponTier = 3,
    ShieldTier = 4,
    ArmorTier = 5,
    CustomKey = 6,
}
