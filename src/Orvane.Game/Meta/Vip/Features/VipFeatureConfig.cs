namespace Orvane.Game.Meta.Vip.Features;

/// <summary>What a level brings to a feature: nothing, an improvement, or the feature itself.</summary>
public enum VipFeatureChangeType
{
    None = 0,
    Up = 1,
    New = 2,
}

/// <summary>The designer's settings for one VIP feature.</summary>
public abstract class VipFeatureConfig
{
    protected const int NeverChanged = -1;

    public int UnlockLevel { get; init; }
    public abstract string Key { get; }

    public virtual VipFeatureChangeType GetChangeType(int level) =>
        level == UnlockLevel ? VipFeatureChangeType.New : VipFeatureChangeType.None;

    /// <summary>The last level up to this one that brought a change; -1 while the feature is locked.</summary>
    public virtual int GetLastChangeLevel(int currentLevel) => currentLevel < UnlockLevel ? NeverChanged : UnlockLevel;

    public abstract IVipFeature CreateFeature();
}
