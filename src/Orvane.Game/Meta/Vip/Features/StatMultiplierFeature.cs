/*
 * Carries the odds and the factor of a multiplied stat gain, listed by VIP level; the config hands
 * itself to the feature it creates, so lookups go to the designer's own list.
 */
namespace Orvane.Game.Meta.Vip.Features;

/// <summary>A chance that a stat gain is multiplied.</summary>
public sealed class StatMultiplierFeature(int unlockLevel, StatMultiplierConfig? config) : VipFeatureBase(unlockLevel)
{
    public override string Key => VipFeatureKeys.StatMultiplier;

    /// <summary>
    /// Null without a config or before the first listed level. With entries at 3 and 7, level 5
    /// gives the entry of 3.
    /// </summary>
    public StatMultiplierLevelConfig? GetLevelConfig(int vipLevel) => config?.GetActiveLevelConfig(vipLevel);
}

/// <summary>Configures <see cref="StatMultiplierFeature"/>.</summary>
public sealed class StatMultiplierConfig : LevelledFeatureConfig<StatMultiplierLevelConfig>
{
    public override string Key => VipFeatureKeys.StatMultiplier;

    public override IVipFeature CreateFeature() => new StatMultiplierFeature(UnlockLevel, this);
}

/// <summary>The odds and the prize from one level on.</summary>
public sealed class StatMultiplierLevelConfig : VipLevelEntry, IValidated
{
    public float Multiplier { get; init; }
    public float Chance { get; init; }

    public IEnumerable<Flaw> Validate()
    {
        // A chance of exactly 1 passes; a multiplier of exactly 1 does not.
        if (Chance is <= 0 or > 1 || Multiplier <= 1)
            yield return "A stat multiplier needs a 'chance' above 0 and up to 1, and a 'multiplier' above 1.";
    }
}
