namespace Orvane.Game.Analytics.ABTests;

/// <summary>The variant tables and rules that ship with the game. A member belongs to the <see cref="ABKeys"/> constant of its name.</summary>
public sealed partial class ABTestDataConfig : Asset
{
    public const string RemoteDataKey = "ABData";
    public const string RemoteRulesKey = "ABRules";

    public AbDevelopCohortsMode developCohortsMode;
    public bool omitDefaultFieldsInGeneratedDataJson;
    public bool beautifyGeneratedJson;

    public AbTestConfig<DynamicRewardedWeightsData> dynamicRewardedWeights = new();
    public AbTestConfig<RewardedDelayFromStartData> rewardedDelayFromStart = new();
    public AbTestConfig<LongItemsCooldownData> longItemsCooldown = new();
    public AbTestConfig<AntiAfkData> antiAfk = new();
    public AbTestConfig<FirstBuyBundleData> firstBuyBundle = new();
    public AbTestConfig<EnemyHpDamageMultData> enemyHpDamageMult = new();
    public AbTestConfig<VipLocationRewardsData> vipLocationRewards = new();
    public AbTestConfig<StatSpawnerCooldownMultiplierData> statSpawnerCooldownMultiplier = new();
    public AbTestConfig<RpmOptimisticValueData> rpmOptimisticValue = new();
    public AbTestConfig<RewardedOfferData> postRewardedOffer = new();
    public AbTestConfig<GemsHudOfferData> gemsHudOffer = new();
    public AbTestConfig<IapDynamicBalanceData> iapDynamicBalance = new();
    public AbTestConfig<NoAdsData> noAds = new();
    public AbTestConfig<LevelPassData> levelPass = new();
}

/// <summary>Which rules a designer means to try out. The game itself never reads it.</summary>
public enum AbDevelopCohortsMode
{
    Nothing,
    UseDevelop,
    UseRemote,
}
