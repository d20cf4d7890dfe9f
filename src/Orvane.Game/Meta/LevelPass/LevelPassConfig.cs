using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.LevelPass;

/// <summary>The ladders of kill quests, in the order in which they are shown.</summary>
public sealed class LevelPassConfig : Asset
{
    public List<LevelPassDef> Passes { get; init; } = [];
}

/// <summary>One ladder. Saves match its tiers by position, so new ones go at the end.</summary>
public sealed class LevelPassDef
{
    /// <summary>One of <see cref="LevelPassKeys"/>.</summary>
    public string Key { get; init; } = "";

    /// <summary>The product that unlocks the paid track.</summary>
    public ProductKey ProductKey { get; init; }
    public List<LevelPassTier> Tiers { get; init; } = [];

    /// <summary>The islands of all tiers, ascending.</summary>
    public List<int> Islands => [.. Tiers.SelectMany(tier => tier.Islands).Distinct().Order()];
}

/// <summary>Which kills a tier counts.</summary>
public enum LevelPassTrigger
{
    AnyKill = 0,

    /// <summary>Only enemies that guard a gate.</summary>
    BossKill = 1,
}

/// <summary>One quest with its three rewards: the free one, its multiplied paid copy, and the paid one.</summary>
public sealed class LevelPassTier
{
    public List<int> Islands { get; init; } = [];
    public LevelPassTrigger Trigger { get; init; }
    public int RequiredCount { get; init; } = 1;
    public RewardBase? FreeReward { get; init; }
    public int PaidRewardMultiplier { get; init; }
    public RewardBase? PaidReward { get; init; }

    public bool HasMultipliedReward => FreeReward is not null && PaidRewardMultiplier > 1;

    public bool Counts(int island, bool isGateKill) =>
        Islands.Contains(island) && (Trigger != LevelPassTrigger.BossKill || isGateKill);

    // A slot that holds nothing is never claimed, and so must not count as open.
    public bool IsFreeSideOpen(bool claimed) => FreeReward is not null && !claimed;

    public bool IsPaidSideOpen(bool multipliedClaimed, bool paidClaimed) =>
        (HasMultipliedReward && !multipliedClaimed) || (PaidReward is not null && !paidClaimed);
}
