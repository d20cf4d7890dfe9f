namespace Orvane.Game.Analytics.ABTests;

/// <summary>The variant tables and rules that ship with the game. A member belongs to the <see cref="ABKeys"/> constant of its name.</summary>
public sealed partial class ABTestDataConfig : Asset
{
    public const string RemoteDataKey = "ABData";
    public const string RemoteRulesKey = "ABRules";

    public AbDevelopCohortsMode developCohortsMode;
    public bool omitDefaultFieldsInGeneratedDataJson;
    public bool beautifyGeneratedJson;

    public DynamicRewardedWeightsConfig dynamicRewardedWeights = new();
    public RewardedDelayFromStartConfig rewardedDelayFromStart = new();
    public LongItemsCooldownConfig longItemsCooldown = new();
    public AntiAfkConfig antiAfk = new();
    public FirstBuyBundleConfig firstBuyBundle = new();
    public EnemyHpDamageMultConfig enemyHpDamageMult = new();
    public VipLocationRewardsConfig vipLocationRewards = new();
    public StatSpawnerCooldownMultiplierConfig statSpawnerCooldownMultiplier = new();
    public RpmOptimisticValueConfig rpmOptimisticValue = new();
    public RewardedOfferConfig postRewardedOffer = new();
    public GemsHudOfferConfig gemsHudOffer = new();
    public IapDynamicBalanceConfig iapDynamicBalance = new();
    public NoAdsConfig noAds = new();
    public AbLevelPassConfig levelPass = new();
}

/// <summary>Which rules a designer means to try out. The game itself never reads it.</summary>
public enum AbDevelopCohortsMode
{
    Nothing,
    UseDevelop,
    UseRemote,
}
