/*
 * Closes the generic AbTestConfig and AbVariant over the record type of each test, giving each
 * test concrete types of its own. The classes add no members: the variant list, the dictionary by
 * letter and the validation all come from the bases. A further test needs a record class with a
 * parameterless constructor, a variant over it and a config that names both.
 */
namespace Orvane.Game.Analytics.ABTests;

// One pair for each test of the asset: the test with its rule, and one of its variants.

public sealed class DynamicRewardedWeightsConfig
    : AbTestConfig<DynamicRewardedWeightsData, DynamicRewardedWeightsVariant>;

public sealed class DynamicRewardedWeightsVariant : AbVariant<DynamicRewardedWeightsData>;

public sealed class RewardedDelayFromStartConfig
    : AbTestConfig<RewardedDelayFromStartData, RewardedDelayFromStartVariant>;

public sealed class RewardedDelayFromStartVariant : AbVariant<RewardedDelayFromStartData>;

/// <summary>
/// One record sets both the respawn seconds by rarity and the charges of item spawners, so a
/// variant changes them together.
/// </summary>
public sealed class LongItemsCooldownConfig : AbTestConfig<LongItemsCooldownData, LongItemsCooldownVariant>;

public sealed class LongItemsCooldownVariant : AbVariant<LongItemsCooldownData>;

/// <summary>
/// A new variant starts with enabled false and a timeout of 60 seconds, and ABTestsRule reports
/// antiAfk until variant A switches it on.
/// </summary>
public sealed class AntiAfkConfig : AbTestConfig<AntiAfkData, AntiAfkVariant>;

public sealed class AntiAfkVariant : AbVariant<AntiAfkData>;

public sealed class FirstBuyBundleConfig : AbTestConfig<FirstBuyBundleData, FirstBuyBundleVariant>;

public sealed class FirstBuyBundleVariant : AbVariant<FirstBuyBundleData>;

public sealed class EnemyHpDamageMultConfig : AbTestConfig<EnemyHpDamageMultData, EnemyHpDamageMultVariant>;

public sealed class EnemyHpDamageMultVariant : AbVariant<EnemyHpDamageMultData>;

public sealed class VipLocationRewardsConfig : AbTestConfig<VipLocationRewardsData, VipLocationRewardsVariant>;

public sealed class VipLocationRewardsVariant : AbVariant<VipLocationRewardsData>;

public sealed class StatSpawnerCooldownMultiplierConfig
    : AbTestConfig<StatSpawnerCooldownMultiplierData, StatSpawnerCooldownMultiplierVariant>;

public sealed class StatSpawnerCooldownMultiplierVariant : AbVariant<StatSpawnerCooldownMultiplierData>;

public sealed class RpmOptimisticValueConfig : AbTestConfig<RpmOptimisticValueData, RpmOptimisticValueVariant>;

public sealed class RpmOptimisticValueVariant : AbVariant<RpmOptimisticValueData>;

public sealed class RewardedOfferConfig : AbTestConfig<RewardedOfferData, RewardedOfferVariant>;

public sealed class RewardedOfferVariant : AbVariant<RewardedOfferData>;

public sealed class GemsHudOfferConfig : AbTestConfig<GemsHudOfferData, GemsHudOfferVariant>;

public sealed class GemsHudOfferVariant : AbVariant<GemsHudOfferData>;

/// <summary>
/// A new record already has a curve, an offset and a phase-in, but enabled starts false, so its
/// multiplier stays 1 until it is switched on.
/// </summary>
public sealed class IapDynamicBalanceConfig : AbTestConfig<IapDynamicBalanceData, IapDynamicBalanceVariant>;

public sealed class IapDynamicBalanceVariant : AbVariant<IapDynamicBalanceData>;

public sealed class NoAdsConfig : AbTestConfig<NoAdsData, NoAdsVariant>;

public sealed class NoAdsVariant : AbVariant<NoAdsData>;

public sealed class AbLevelPassConfig : AbTestConfig<LevelPassData, AbLevelPassVariant>;

public sealed class AbLevelPassVariant : AbVariant<LevelPassData>;
