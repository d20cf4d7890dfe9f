/*
 * Runs the offer cycle frame by frame. OnStart subscribes to the ad service, and StartCycleAsync
 * opens the cycle once the user id is set. UpdateCycle then lets an offer run out, counts the
 * cooldown, has an ad loaded, checks the gates and makes the next offer. AdView reads Duration and
 * the user's reward fields to show it, and ResetReward closes it early. OfferedReward, cleared by
 * then, tells such an offer from one that ran out.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Configuration;
using Orvane.Game.Events;
using Orvane.Game.Events.Reporting;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;
using Orvane.Platform.Ads;

namespace Orvane.Game.Services.Ads;

/// <summary>
/// The rewarded-ad offer cycle: a cooldown, a loaded ad, the start gates, then an offer on the HUD for a while. Taken,
/// the ad's reward is a stat bonus; a player who bought off ads gets the offers without the ad.
/// </summary>
public sealed partial class AdsInitialize : Component
{
    private const float FirstCooldown = 60;
    private const int DoubleFromMinutes = 30;
    private const int FarmingMinutesPerOffer = 6;
    private const float SkippedWeightFloor = 0.5f;

    [Inject]
    private ABTestService abTestService = null!;

    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EventAnalyticsModel eventAnalyticsModel = null!;

    [Inject]
    private UINavigator navigator = null!;

    [Inject]
    private RevenueAnalyticsReporter revenueReporter = null!;

    [Inject]
    private RewardedConfig config = null!;

    private UserModel user = null!;
    private IAnalyticsWrapper analytics = null!;
    private bool initialized;
    /// <summary>
    /// Time until the next offer may be made; it stands still while an offer is running.
    /// </summary>
    private float cooldown;
    private float duration;
    private float reloadWait;
    /// <summary>
    /// Stays true after an offer is taken, until EndUntakenOffer has dealt with it.
    /// </summary>
    private bool isShown;

    public float Duration => duration;
    public float MaxDuration { get; private set; }

    private static IAdService Sdk => PlatformServices.Current.Ads;

    private string AdUnitId =>
        AppSettings.Current.Ads.RewardedAdUnitId is { Length: > 0 } id ? id : abTestService.GetRewardedAdUnitId();

    private NoAdsData NoAds => abTestService.GetNoAdsData();

    /// <summary>The rewarded ad unit that every load and show names.</summary>
    internal string AdUnitIdForView => AdUnitId;

    /// <summary>Closes the current offer and starts the cooldown towards the next.</summary>
    public void ResetReward()
    {
        user.OfferedReward = false;
        duration = 0;
        cooldown = GetAdCooldown();
    }

    public float GetAdCooldown() => NoAds.adCooldown;

    protected override void OnCreate() => GameContext.Set(this);

    protected override void OnStart()
    {
        cooldown = FirstCooldown;
        user = GameContext.Get<UserModel>();
        analytics = GameContext.Get<IAnalyticsWrapper>();
        if (Sdk is LocalAds local)
        {
            local.Present = RewardedAdPlaceholderView.Present;
            local.PresentDebugger = AdDebuggerView.Present;
        }
        // The handlers use user and analytics, so both are set first. Subscribing before the check
        // below means that an initialisation that comes later is still heard.
        SubscribeCallbacks();
        if (Sdk.IsInitialized)
            StartCycleAsync().Forget();
    }

    protected override void OnDestroy() => UnsubscribeCallbacks();

    protected override void OnUpdate()
    {
        if (initialized)
            UpdateCycle(Clock.Delta);
    }

    private async Task StartCycleAsync()
    {
        // UpdateCycle does not run until initialized is set, so no ad is requested before the
        // service has its user id.
        var attributionId = await PlatformServices.Current.Attribution.GetDeviceId();
        Sdk.SetUserId(attributionId);
        initialized = true;
    }

    private void UpdateCycle(float deltaTime)
    {
        reloadWait -= deltaTime;
        duration -= deltaTime;
        if (duration > 0)
            return;
        if (isShown)
            EndUntakenOffer();
        cooldown -= deltaTime;
        if (cooldown > 0)
            return;

        user.OfferedReward = false;
        if (!user.NoAdsPurchased.Value && !user.AdLoaded)
        {
            // Only a player who still sees ads needs one loaded. The cooldown is over by now, so
            // the offer follows once OnLoaded has set AdLoaded and the gates allow it.
            RequestAd();
            return;
        }
        if (IsHeldBackAfterStart() || !CanWatchToday())
            return;
        MakeOffer();
    }

    private void RequestAd()
    {
        // A failed load waits out its delay, so that a service without ads is not asked every frame.
        if (user.Requested || reloadWait > 0)
            return;
        user.Requested = true;
        Sdk.LoadRewardedAd(AdUnitId);
    }

    /// <summary>
    /// Say the delay is 10 minutes plus 2 for each USD: after 5 USD the player is held back until
    /// minute 20. Once passed, the gate is stored as unlocked, and later spending cannot close it
    /// again. A delay of zero or less opens it at once.
    /// </summary>
    private bool IsHeldBackAfterStart()
    {
        if (user.RewardedDelayFromStartUnlocked.Value)
            return false;
        var delay =
            abTestService.GetRewardedDelayFromStartMinutesPerUsdSpent() * user.InAppsBoughtValueInRewarded.Value
            + abTestService.GetRewardedDelayFromStartMinutes();
        if (delay > 0 && delay > user.Minutes.Value)
            return true;
        user.RewardedDelayFromStartUnlocked.Value = true;
        return false;
    }

    /// <summary>
    /// A limit of zero or less means no limit.
    /// </summary>
    private bool CanWatchToday() => NoAds.maxAdsPerDay <= 0 || user.CanWatchAd(NoAds.maxAdsPerDay);

    private void MakeOffer()
    {
        isShown = true;
        user.OfferedReward = true;
        duration = MaxDuration = NoAds.rewardedOfferDuration;
        cooldown = NoAds.adCooldown;

        // The pool index must lie within RewardChances; AdsRule checks the spawners' indexes
        // against that list.
        var entry = ChooseReward(config.RewardChances[user.PoolIndex.Value]);
        var doubled = user.Minutes.Value >= DoubleFromMinutes && Dice.Value < DoubleChance();
        var rate = SimulationSystem.RateOf(entry.Type) * FarmingMinutesPerOffer;
        user.CurrentRewardKey = entry.Type.ToString();
        // Six minutes' worth of farming: at a rate of 10 and a test multiplier of 1 the offer is
        // 60, or 120 when doubled.
        user.CurrentRewardValue = Math.Round(
            (doubled ? 2 : 1) * abTestService.GetRewardedValueMultiplierForEnemyHpDamageMultTest() * rate
        );
        user.IsDoubleValue = doubled;
    }

    // Players who watch or buy a lot are offered doubles less often: from a density of about 6.93, never.
    private double DoubleChance() => 1 / Math.Exp(0.1 * Density) - 0.5;

    /// <summary>
    /// Lowers DoubleChance as it grows: density 0 gives 0.5, density 3 about 0.24.
    /// </summary>
    private float Density => user.GetRewardedDensity(abTestService.GetTotalRewardedDelayMinutes());

    private WeightedReward ChooseReward(RewardPool pool)
    {
        if (!abTestService.IsDynamicRewardedWeights())
            return pool.GetRandomReward();
        // The stat skipped last is left out of this draw. A stat without a stored weight counts as
        // 1, the value CreateWeight would give it.
        List<WeightedReward> candidates =
        [
            .. pool.Reward.Where(reward =>
                user.LastSkippedRewardKey.Length == 0 || reward.Type.ToString() != user.LastSkippedRewardKey
            ),
        ];
        return pool.Draw(candidates, reward => WeightOf(reward.Type)?.Weight.Value ?? 1);
    }

    private void EndUntakenOffer()
    {
        isShown = false;
        // ResetReward clears this flag, so only an offer that ran out is reported as skipped.
        if (!user.OfferedReward)
            return;
        var (key, value) = (user.CurrentRewardKey, user.CurrentRewardValue);
        analytics.Send(new OfferShownEvent(key, value, clicked: false, skipped: true, Multiplier));
        if (user.NoAdsPurchased.Value)
            analytics.Send(new RewardedNoAdsEvent("skipped", key, value));
        if (!abTestService.IsDynamicRewardedWeights())
            return;
        var weight = WeightOf(Enum.Parse<StatType>(key)) ?? CreateWeight(Enum.Parse<StatType>(key));
        // Each skip lowers the weight: 1 becomes 0.9, then about 0.82. The formula alone would
        // settle near 0.35, so the floor stops it at 0.5.
        weight.Weight.Value = Math.Max(0.9f * MathF.Pow(weight.Weight.Value, 0.9f), SkippedWeightFloor);
        user.LastSkippedRewardKey = key;
    }

    /// <summary>
    /// Used for reports; CurrentRewardValue already includes the doubling.
    /// </summary>
    private double Multiplier => user.IsDoubleValue ? 2 : 1;

    private RewardedWeightUd? WeightOf(StatType type) =>
        user.RewardedWeights.FirstOrDefault(weight => weight.Type.Value == (int)type);

    private RewardedWeightUd CreateWeight(StatType type)
    {
        var weight = user.RewardedWeights.Create();
        weight.Type.Value = (int)type;
        weight.Weight.Value = 1;
        return weight;
    }
}
