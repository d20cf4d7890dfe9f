/*
 * Carries a snapshot of one tier from LevelPassView to its row. The view fills in the stored
 * values from the model, and the properties below derive from them what is done and what can be
 * claimed. Two snapshots are compared by value to tell whether a row has changed.
 */
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.LevelPass.Screens;

/// <summary>All that one tier's row shows.</summary>
public readonly record struct LevelPassTierData
{
    public required LevelPassTier Tier { get; init; }
    public required string PassKey { get; init; }
    public int TierIndex { get; init; }
    public int CurrentCount { get; init; }
    public bool IsFreeRewardClaimed { get; init; }
    public bool IsPaidMultipliedRewardClaimed { get; init; }
    public bool IsPaidRewardClaimed { get; init; }
    public bool IsPassPurchased { get; init; }
    public bool IsReached { get; init; }

    /// <summary>The tier before it is reached, or it is the first.</summary>
    public bool IsPreviousReached { get; init; }
    public int PassIndex { get; init; }

    /// <summary>
    /// Worked out at each read and not stored, so it takes no part in the equality of two
    /// snapshots.
    /// </summary>
    public RewardBase? MultipliedFreeReward => LevelPassModel.CreateMultipliedFreeReward(Tier);
    public bool IsDone => CurrentCount >= Tier.RequiredCount;
    public bool CanClaimFree => IsDone && Tier.IsFreeSideOpen(IsFreeRewardClaimed);

    public bool CanClaimPaid =>
        IsDone && IsPassPurchased && Tier.IsPaidSideOpen(IsPaidMultipliedRewardClaimed, IsPaidRewardClaimed);

    /// <summary>
    /// The paid flags count only for a purchased pass, as in CanClaimPaid.
    /// </summary>
    public bool IsAnyClaimed =>
        IsFreeRewardClaimed || (IsPassPurchased && (IsPaidMultipliedRewardClaimed || IsPaidRewardClaimed));

    public static bool AreEqual(LevelPassTierData a, LevelPassTierData b) => a == b;
}
