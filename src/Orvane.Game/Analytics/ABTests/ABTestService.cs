/*
 * Answers gameplay's questions about the tests by reading the current record from ABTestData on
 * each call, so callers need not know tables or variants. The purchase value comes from the
 * injected user model, which must be in place before the methods that use it are called. The other
 * parts of the class build spawner timing and enemy balance on the same tables.
 */
using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Analytics.ABTests;

/// <summary>The A/B tests as gameplay reads them. Nothing is cached, so a remote change shows in the next call.</summary>
public sealed partial class ABTestService
{
    public const string DefaultRewardedAdUnitId = "0000000000000000";

    [Inject]
    private UserModel userModel = null!;

    private float PurchaseValue => userModel.InAppsBoughtValueInRewarded.Value;

    public string GetRewardedAdUnitId() => DefaultRewardedAdUnitId;

    public bool IsDynamicRewardedWeights() => ABTestData.DynamicRewardedWeights.GetCurrentValue().enabled;

    public int GetRewardedDelayFromStartMinutes() => ABTestData.RewardedDelayFromStart.GetCurrentValue().delayMinutes;

    public float GetRewardedDelayFromStartMinutesPerUsdSpent() =>
        ABTestData.RewardedDelayFromStart.GetCurrentValue().delayMinutesPerUsdSpent;

    /// <summary>
    /// With delayMinutes 10, delayMinutesPerUsdSpent 2 and a purchase value of 5, the total is 2 *
    /// 5 + 10 = 20 minutes.
    /// </summary>
    public float GetTotalRewardedDelayMinutes() =>
        GetRewardedDelayFromStartMinutesPerUsdSpent() * PurchaseValue + GetRewardedDelayFromStartMinutes();

    public bool IsAntiAfkEnabled() => ABTestData.AntiAfk.GetCurrentValue().enabled;

    public float GetAntiAfkTimeout() => ABTestData.AntiAfk.GetCurrentValue().timeoutSeconds;

    public VipLocationRewardsData GetVipLocationRewardsData() => ABTestData.VipLocationRewards.GetCurrentValue();

    /// <summary>
    /// Comes from the same record as the damage multiplier, so one variant moves enemy strength and
    /// reward value together.
    /// </summary>
    public double GetRewardedValueMultiplierForEnemyHpDamageMultTest() =>
        ABTestData.EnemyHpDamageMult.GetCurrentValue().rewardedValueMultiplier;

    public bool IsFirstBuyBundleEnabled() => ABTestData.FirstBuyBundle.GetCurrentValue().enabled;

    public bool IsRpmOptimisticValue() => ABTestData.RpmOptimisticValue.GetCurrentValue().enabled;

    /// <summary>
    /// Shares its record with the stat spawner cooldowns and charges, so a variant that changes
    /// those can adjust this factor too.
    /// </summary>
    public double GetStatSpawnerCooldownRpmMultiplier() =>
        ABTestData.StatSpawnerCooldownMultiplier.GetCurrentValue().rpmMultiplier;

    public bool IsRewardedOfferEnabled() => ABTestData.RewardedOffer.GetCurrentValue().enabled;

    public bool IsGemsHudOfferEnabled() => ABTestData.GemsHudOffer.GetCurrentValue().enabled;

    public bool IsNoAdsEnabled() => GetNoAdsData().enabled;

    public NoAdsData GetNoAdsData() => ABTestData.NoAds.GetCurrentValue();

    public bool IsLevelPassEnabled() => ABTestData.LevelPass.GetCurrentValue().enabled;
}
