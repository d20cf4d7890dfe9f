/*
 * Gives the game typed access to each test's table and keeps the state behind it in one registry
 * per run. A caller takes a group and asks for its current value, which comes back here through
 * GetVariant to learn the user's variant from the model. The registry also lists the groups by
 * test name, and this is how the loading code reaches them without knowing their record types. A
 * new test needs a constant in ABKeys, a member in ABTestDataConfig, and a group here that is also
 * listed in the constructor.
 */
using System.Text.Json.Nodes;

namespace Orvane.Game.Analytics.ABTests;

/// <summary>The table of every test. <see cref="Initialize"/> must run before any is read.</summary>
public static partial class ABTestData
{
    public static ABTestDataGroup<DynamicRewardedWeightsData> DynamicRewardedWeights => Tests.DynamicRewardedWeights;
    public static ABTestDataGroup<RewardedDelayFromStartData> RewardedDelayFromStart => Tests.RewardedDelayFromStart;
    public static ABTestDataGroup<LongItemsCooldownData> LongItemsCooldown => Tests.LongItemsCooldown;
    public static ABTestDataGroup<AntiAfkData> AntiAfk => Tests.AntiAfk;
    public static ABTestDataGroup<FirstBuyBundleData> FirstBuyBundle => Tests.FirstBuyBundle;
    public static ABTestDataGroup<EnemyHpDamageMultData> EnemyHpDamageMult => Tests.EnemyHpDamageMult;
    public static ABTestDataGroup<VipLocationRewardsData> VipLocationRewards => Tests.VipLocationRewards;
    public static ABTestDataGroup<StatSpawnerCooldownMultiplierData> StatSpawnerCooldownMultiplier =>
        Tests.StatSpawnerCooldownMultiplier;
    public static ABTestDataGroup<RpmOptimisticValueData> RpmOptimisticValue => Tests.RpmOptimisticValue;
    /// <summary>
    /// The name differs from its key: the group is registered under PostRewardedOffer, and the
    /// asset's member is postRewardedOffer.
    /// </summary>
    public static ABTestDataGroup<RewardedOfferData> RewardedOffer => Tests.RewardedOffer;
    public static ABTestDataGroup<GemsHudOfferData> GemsHudOffer => Tests.GemsHudOffer;
    public static ABTestDataGroup<IapDynamicBalanceData> IapDynamicBalance => Tests.IapDynamicBalance;
    public static ABTestDataGroup<NoAdsData> NoAds => Tests.NoAds;
    public static ABTestDataGroup<LevelPassData> LevelPass => Tests.LevelPass;

    /// <summary>
    /// Looked up on each access rather than kept in a static field, so that a new run does not see
    /// the tables of the last one.
    /// </summary>
    private static Registry Tests => PerRun<Registry>.Value;

    /// <summary>Teaches the serialiser every table's type ahead of <see cref="Initialize"/>. Meant for a worker.</summary>
    public static void PrepareFormats()
    {
        // Uses a throwaway registry, so the run's own tables are not touched from the worker. What
        // stays behind is what the serialiser has learnt about the types.
        foreach (var group in new Registry().GroupsByKey.Values)
            group.Prepare();
    }

    /// <summary>
    /// Null until Initialize has run. Asking a group for its current value before then ends in this
    /// exception, whereas its Values would merely be empty.
    /// </summary>
    private static ABTestModel Model =>
        Tests.Model ?? throw new InvalidOperationException("The A/B tests are not initialised yet.");

    /// <summary>The user's variant of a test; "A" when unassigned.</summary>
    public static string GetVariant(string testName) => Model.Get(testName);

    private sealed class Registry
    {
        public readonly ABTestDataGroup<DynamicRewardedWeightsData> DynamicRewardedWeights = new(
            ABKeys.DynamicRewardedWeights
        );
        public readonly ABTestDataGroup<RewardedDelayFromStartData> RewardedDelayFromStart = new(
            ABKeys.RewardedDelayFromStart
        );
        public readonly ABTestDataGroup<LongItemsCooldownData> LongItemsCooldown = new(ABKeys.LongItemsCooldown);
        public readonly ABTestDataGroup<AntiAfkData> AntiAfk = new(ABKeys.AntiAfk);
        public readonly ABTestDataGroup<FirstBuyBundleData> FirstBuyBundle = new(ABKeys.FirstBuyBundle);
        public readonly ABTestDataGroup<EnemyHpDamageMultData> EnemyHpDamageMult = new(ABKeys.EnemyHpDamageMult);
        public readonly ABTestDataGroup<VipLocationRewardsData> VipLocationRewards = new(ABKeys.VipLocationRewards);
        public readonly ABTestDataGroup<StatSpawnerCooldownMultiplierData> StatSpawnerCooldownMultiplier = new(
            ABKeys.StatSpawnerCooldownMultiplier
        );
        public readonly ABTestDataGroup<RpmOptimisticValueData> RpmOptimisticValue = new(ABKeys.RpmOptimisticValue);
        public readonly ABTestDataGroup<RewardedOfferData> RewardedOffer = new(ABKeys.PostRewardedOffer);
        public readonly ABTestDataGroup<GemsHudOfferData> GemsHudOffer = new(ABKeys.GemsHudOffer);
        public readonly ABTestDataGroup<IapDynamicBalanceData> IapDynamicBalance = new(ABKeys.IapDynamicBalance);
        public readonly ABTestDataGroup<NoAdsData> NoAds = new(ABKeys.NoAds);
        public readonly ABTestDataGroup<LevelPassData> LevelPass = new(ABKeys.LevelPass);

        /// <summary>
        /// A group left out of this array still compiles and can be read, but no layer reaches it:
        /// Initialize throws on its name if the asset has the test, and remote tables for it are
        /// ignored. Two groups with the same test name make ToDictionary throw.
        /// </summary>
        public Registry() =>
            GroupsByKey = new IABTestDataGroup[]
            {
                DynamicRewardedWeights,
                RewardedDelayFromStart,
                LongItemsCooldown,
                AntiAfk,
                FirstBuyBundle,
                EnemyHpDamageMult,
                VipLocationRewards,
                StatSpawnerCooldownMultiplier,
                RpmOptimisticValue,
                RewardedOffer,
                GemsHudOffer,
                IapDynamicBalance,
                NoAds,
                LevelPass,
            }.ToDictionary(group => group.TestName);

        /// <summary>
        /// Keyed by the values of ABKeys, such as "no_ads", which are also the top-level names in
        /// the data JSON.
        /// </summary>
        public Dictionary<string, IABTestDataGroup> GroupsByKey { get; }
        public ABTestModel? Model { get; set; }

        /// <summary>The local, stored and remote tables, merged test by test.</summary>
        public JsonObject CurrentAbData { get; set; } = [];
    }
}
