namespace Orvane.Game.Meta.Vip.Features;

/// <summary>An entry of the ladder that nothing acts on, and that is therefore not advertised.</summary>
public sealed class AutoFarmFeature(int unlockLevel) : VipFeatureBase(unlockLevel)
{
    private const int WideRangeLevel = 5;
    private const int DoubleYieldLevel = 8;

    public override string Key => VipFeatureKeys.AutoFarm;

    public static float GetResourceMultiplier(int vipLevel) => vipLevel >= DoubleYieldLevel ? 2 : 1;

    public static float GetRadius(int vipLevel) => vipLevel >= WideRangeLevel ? float.MaxValue : 50;

    public static float GetMaxDurationMinutes(int vipLevel) => vipLevel >= WideRangeLevel ? 40 : 30;
}

/// <summary>Configures <see cref="AutoFarmFeature"/>.</summary>
public sealed class AutoFarmConfig : LevelledFeatureConfig<AutoFarmLevelConfig>
{
    public override string Key => VipFeatureKeys.AutoFarm;

    public override IVipFeature CreateFeature() => new AutoFarmFeature(UnlockLevel);
}

/// <summary>The auto-farm's reach from one level on.</summary>
public sealed class AutoFarmLevelConfig : VipLevelEntry
{
    public float ResourceMultiplier { get; init; }
    public float RadiusMeters { get; init; }
    public float MaxDurationMinutes { get; init; }
}
