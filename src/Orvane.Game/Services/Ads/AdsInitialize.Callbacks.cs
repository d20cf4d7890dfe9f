/*
 * Turns the ad service's events into profile state, analytics and the hero's stat bonus. A load
 * sets AdLoaded, which lets UpdateCycle make an offer; a failed load sets a growing wait before
 * the next request. An earned reward is granted at once or, when the rewarded offer is enabled,
 * held in fields until the ad has closed and a popup can present it. The reward and hidden events
 * may come in either order, and both lead to ShowRewardedOfferIfDue.
 */
using System.Globalization;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Meta.Offers;
using Orvane.Game.Player;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Stats;
using Orvane.Platform.Ads;

namespace Orvane.Game.Services.Ads;

// What the ad service reports, and the reward it earns.
public sealed partial class AdsInitialize
{
    private const string ModifierName = "ads";

    /// <summary>
    /// Set while a watched ad's reward waits for its popup. The key and value below are copied at
    /// the same moment, because a new offer overwrites the user's current ones.
    /// </summary>
    private bool shouldShowRewardedOffer;
    private string rewardedOfferStatKey = "";
    private double rewardedOfferValue;
    private bool isAdOnScreen;

    /// <summary>Grants the current offer.</summary>
    public void GrantAdReward() => GrantAdReward(user.CurrentRewardKey, user.CurrentRewardValue, -1);

    /// <param name="rewardKey">The name of a <see cref="StatType"/> that the hero has.</param>
    /// <param name="displayOverride">The amount to show; if negative, the amount granted.</param>
    public void GrantAdReward(string rewardKey, double rewardValue, double displayOverride)
    {
        // Looked up first, so that an unknown key throws before anything is granted.
        var stat = FindHeroStat(rewardKey);
        GameContext
            .Get<PlayerRewardSystem>()
            .GrantStatReward(
                new StatModifier
                {
                    Name = ModifierName,
                    ModifierType = ModifierType.Flat,
                    Source = ModifierSource.Ads,
                    StatType = stat.Type,
                    Value = (float)rewardValue,
                },
                displayOverride
            );
    }

    /// <exception cref="InvalidOperationException">The hero has no such stat: the configuration offers one it lacks.</exception>
    internal static Stat FindHeroStat(string key) =>
        GameContext.Get<PlayerModel>().Unit.Stats.FirstOrDefault(stat => stat.Type.ToString() == key)
        ?? throw new InvalidOperationException($"[Ads] The hero has no stat '{key}' to reward.");

    /// <summary>
    /// Each handler added here needs its match in UnsubscribeCallbacks, or the service would go on
    /// calling a destroyed component.
    /// </summary>
    private void SubscribeCallbacks()
    {
        Sdk.Initialized += OnSdkInitialized;
        Sdk.RewardedAdLoaded += OnLoaded;
        Sdk.RewardedAdLoadFailed += OnLoadFailed;
        Sdk.RewardedAdDisplayed += OnDisplayed;
        Sdk.RewardedAdDisplayFailed += OnDisplayFailed;
        Sdk.RewardedAdClicked += OnClicked;
        Sdk.RewardedAdHidden += OnHidden;
        Sdk.RewardedAdReceivedReward += OnRewardReceived;
        Sdk.RewardedAdRevenuePaid += OnRevenuePaid;
    }

    private void UnsubscribeCallbacks()
    {
        Sdk.Initialized -= OnSdkInitialized;
        Sdk.RewardedAdLoaded -= OnLoaded;
        Sdk.RewardedAdLoadFailed -= OnLoadFailed;
        Sdk.RewardedAdDisplayed -= OnDisplayed;
        Sdk.RewardedAdDisplayFailed -= OnDisplayFailed;
        Sdk.RewardedAdClicked -= OnClicked;
        Sdk.RewardedAdHidden -= OnHidden;
        Sdk.RewardedAdReceivedReward -= OnRewardReceived;
        Sdk.RewardedAdRevenuePaid -= OnRevenuePaid;
    }

    // Start-up initialises the service before the main scene, so this matters only when that was late.
    private void OnSdkInitialized(AdConfiguration configuration)
    {
        if (!initialized)
            StartCycleAsync().Forget();
    }

    private void OnLoaded(string adUnitId, AdInfo info)
    {
        user.AdLoaded = true;
        user.RewardedTryAttempt.Value = 0;
        Report("loaded", "");
    }

    private void OnLoadFailed(string adUnitId, AdInfo info)
    {
        user.RewardedTryAttempt.Value++;
        // The wait doubles with each failure in a row and stops growing at the sixth: 2, 4, 8, 16,
        // 32, then 64 seconds. UpdateCycle counts reloadWait down, and RequestAd asks again only
        // when it has run out.
        user.LoadingDelay.Value = MathF.Pow(2, Math.Min(6, user.RewardedTryAttempt.Value));
        user.Requested = false;
        reloadWait = user.LoadingDelay.Value;
        Report("load_failed", "");
    }

    private void OnDisplayed(string adUnitId, AdInfo info)
    {
        isAdOnScreen = true;
        Report("displayed", user.CurrentRewardKey);
    }

    private void OnDisplayFailed(string adUnitId, AdInfo info)
    {
        // The ad is dropped and the offer closed without a reward, so the cooldown starts again.
        ForgetAd();
        Report("display_failed", "");
        ResetReward();
    }

    private void OnClicked(string adUnitId, AdInfo info) => Report("clicked", user.CurrentRewardKey);

    private void OnHidden(string adUnitId, AdInfo info)
    {
        isAdOnScreen = false;
        ForgetAd();
        Report("hidden", "");
        ShowRewardedOfferIfDue();
    }

    private void OnRewardReceived(string adUnitId, AdInfo info)
    {
        var offer = abTestService.IsRewardedOfferEnabled();
        if (!offer)
            GrantAdReward();
        user.RewardedWatchTimes.Value++;
        user.IncrementDailyAds();
        if (eventsRepository.CurrentEvent is { IsActive: true } current)
            eventAnalyticsModel.IncrementAdsWatched(current.Key);

        var key = user.CurrentRewardKey;
        Report("watched", key);
        Report("total", user.RewardedWatchTimes.Value.ToString(CultureInfo.InvariantCulture));
        analytics.Send(new OfferShownEvent(key, user.CurrentRewardValue, clicked: true, skipped: false, Multiplier));
        if (abTestService.IsDynamicRewardedWeights())
        {
            var type = Enum.Parse<StatType>(key);
            var weight = WeightOf(type) ?? CreateWeight(type);
            // A stat without a weight starts at 1, so its first watched ad makes it 2 and raises
            // its share in ChooseReward's draw. Clearing the skipped key lets every stat of the
            // pool be drawn again.
            weight.Weight.Value += 1;
            user.LastSkippedRewardKey = "";
        }
        if (offer)
        {
            shouldShowRewardedOffer = true;
            (rewardedOfferStatKey, rewardedOfferValue) = (key, user.CurrentRewardValue);
        }
        // Clears OfferedReward, so that EndUntakenOffer does not count this offer as skipped. The
        // key and value are not cleared.
        ResetReward();

        // Some services report the reward only once the ad has closed; its popup must not wait for another ad.
        if (!isAdOnScreen)
            ShowRewardedOfferIfDue();
    }

    private void ForgetAd()
    {
        // With both flags down, UpdateCycle sees no loaded ad and RequestAd may ask for the next
        // one.
        user.AdLoaded = false;
        user.Requested = false;
        user.RewardedTryAttempt.Value = 0;
        user.LoadingDelay.Value = 1;
    }

    private void ShowRewardedOfferIfDue()
    {
        if (!shouldShowRewardedOffer)
            return;
        // Lowered before anything is paid, so that the two callers cannot pay for one ad twice.
        shouldShowRewardedOffer = false;
        var (key, value) = (rewardedOfferStatKey, rewardedOfferValue);

        // The ad has been watched, so its reward is paid even when there is nothing more to offer.
        if (navigator.Open<RewardedOfferPopupView>(RewardedOfferPopupView.Address) is not { } popup)
        {
            GrantAdReward(key, value, -1);
            return;
        }
        // Payment waits until the player closes the popup, and the total to show is read only
        // then.
        popup.SetUserCloseCallback(() => GrantAdReward(key, value, popup.TotalRewardValue));
        popup.Setup(key, value);
    }

    private void Report(string state, string text) => analytics.Send(new RewardedEvent(state, text));
}
