using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.Vip.Features;

/// <summary>The right to a chest a day, which <see cref="TryClaimVipDailyChestCommand"/> claims.</summary>
public sealed class DailyChestFeature(int unlockLevel) : VipFeatureBase(unlockLevel)
{
    private const int MinutesPerLevel = 5;

    public override string Key => VipFeatureKeys.DailyChest;

    public static float GetStatValue(int vipLevel, float gpm) => vipLevel * MinutesPerLevel * gpm;
}

/// <summary>Configures <see cref="DailyChestFeature"/>.</summary>
public sealed class DailyChestConfig : LevelledFeatureConfig<DailyChestLevelConfig>
{
    /// <summary>Counted from the last claim; a day if left out.</summary>
    public int CooldownSeconds { get; init; }
    public override string Key => VipFeatureKeys.DailyChest;

    public override IVipFeature CreateFeature() => new DailyChestFeature(UnlockLevel);
}

/// <summary>The chest from one level on. Its baked stat rewards are multiplied by the VIP level.</summary>
public sealed class DailyChestLevelConfig : VipLevelEntry
{
    public Sprite ChestIcon { get; init; } = null!;
    public List<RewardBase> Rewards { get; init; } = [];
}
