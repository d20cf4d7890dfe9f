/*
 * Lays out the saved profile as a record of nodes, one for each setting, counter or total. The
 * constructor ties each property to a named child of this record, and for some it also gives a
 * starting value. The rules live in UserModel, which hands out these same nodes, so a value
 * written there lands here.
 */
namespace Orvane.Game.Analytics.Profile;

/// <summary>The saved state of <see cref="UserModel"/>.</summary>
public sealed class UserDataUd : UdObject
{
    /// <summary>
    /// The key texts are the names in the save, and some differ from the name that UserModel uses:
    /// playtime_minutes is its Minutes. Changing a key would cut the node off from what existing
    /// saves hold under the old one.
    /// </summary>
    public UserDataUd(UdArgs args)
        : base(args)
    {
        // Starts empty, which UserModel.Initialize takes as the sign that an id has yet to be
        // generated.
        UserId = new(Child("user_id"), "");
        PlaytimeMinutes = new(Child("playtime_minutes"));
        PlaytimeSeconds = new(Child("playtime_seconds"));
        PlaytimeElapsed = new(Child("playtime_elapsed"));
        ActiveMinutes = new(Child("active_minutes"));
        ActiveSeconds = new(Child("active_seconds"));
        FakePlaytimeMinutes = new(Child("fake_playtime_minutes"));
        SoundEnabled = new(Child("sound_enabled"), true);
        MusicEnabled = new(Child("music_enabled"), true);
        HapticsEnabled = new(Child("haptics_enabled"), true);
        HighQualityEnabled = new(Child("high_quality_enabled"), true);
        SoundVolume = new(Child("sound_volume"), 1);
        MusicVolume = new(Child("music_volume"), 0.5f);
        RewardedWatchTimes = new(Child("rewarded_watch_times"));
        RewardedTryAttempt = new(Child("rewarded_try_attempt"));
        LoadingDelay = new(Child("loading_delay"));
        InAppsBoughtValueInRewarded = new(Child("in_apps_bought_value_in_rewarded"));
        RewardedDelayFromStartUnlocked = new(Child("rewarded_delay_from_start_unlocked"));
        GpmIndex = new(Child("gpm_index"));
        PoolIndex = new(Child("pool_index"));
        OptimumTime = new(Child("optimum_time"));
        Impressions = new(Child("impressions"));
        AdRevenue = new(Child("ad_revenue"));
        Ecpm = new(Child("ecpm"));
        InstallTime = new(Child("install_time"));
        DaysSinceInstall = new(Child("days_since_install"));
        // Starts as an empty text because reported names are appended to it, each closed by a
        // semicolon.
        AdAchievements = new(Child("ad_achievements"), "");
        BannerImpressions = new(Child("banner_impressions"));
        BannerAdRevenue = new(Child("banner_ad_revenue"));
        BannerEcpm = new(Child("banner_ecpm"));
        CompletedRateUs = new(Child("completed_rate_us"));
        // The list builds its records through this function, both type and weight being children
        // of the record. UserModel fills the list when it is empty.
        RewardedWeights = new(Child("rewarded_weights"), record => new RewardedWeightUd(record));
        FirstBuyPackRewardsGranted = new(Child("first_buy_pack_rewards_granted"));
        DailyAdsWatched = new(Child("daily_ads_watched"));
        DailyAdsResetTime = new(Child("daily_ads_reset_time"));
        NoAdsPurchased = new(Child("no_ads_purchased"));
        FreeBoosterTokens = new(Child("free_booster_tokens"));
    }

    public UdValue<string> UserId { get; }
    public UdValue<int> PlaytimeMinutes { get; }
    public UdValue<int> PlaytimeSeconds { get; }
    public UdValue<float> PlaytimeElapsed { get; }
    public UdValue<int> ActiveMinutes { get; }
    public UdValue<int> ActiveSeconds { get; }
    public UdValue<int> FakePlaytimeMinutes { get; }
    public UdValue<bool> SoundEnabled { get; }
    public UdValue<bool> MusicEnabled { get; }
    public UdValue<bool> HapticsEnabled { get; }
    public UdValue<bool> HighQualityEnabled { get; }
    public UdValue<float> SoundVolume { get; }
    public UdValue<float> MusicVolume { get; }
    public UdValue<int> RewardedWatchTimes { get; }
    public UdValue<int> RewardedTryAttempt { get; }
    public UdValue<float> LoadingDelay { get; }
    /// <summary>
    /// Counts together with RewardedWatchTimes in UserModel.GetRewardedDensity: a value of 4 and 2
    /// ads over 120 minutes give 6 / 2 = 3 per hour.
    /// </summary>
    public UdValue<float> InAppsBoughtValueInRewarded { get; }
    public UdValue<bool> RewardedDelayFromStartUnlocked { get; }
    public UdValue<int> GpmIndex { get; }
    public UdValue<int> PoolIndex { get; }
    public UdValue<float> OptimumTime { get; }
    public UdValue<int> Impressions { get; }
    public UdValue<float> AdRevenue { get; }
    public UdValue<float> Ecpm { get; }
    /// <summary>
    /// Unix seconds need a double, as a float is exact for whole numbers only up to 16,777,216.
    /// Zero or less means that no launch has been recorded yet.
    /// </summary>
    public UdValue<double> InstallTime { get; }
    /// <summary>
    /// Derived from InstallTime by UserModel at launch, so a value written here by hand is
    /// overwritten by the next one.
    /// </summary>
    public UdValue<int> DaysSinceInstall { get; }
    public UdValue<string> AdAchievements { get; }
    public UdValue<int> BannerImpressions { get; }
    public UdValue<float> BannerAdRevenue { get; }
    public UdValue<float> BannerEcpm { get; }
    public UdValue<bool> CompletedRateUs { get; }
    public UdListObject<RewardedWeightUd> RewardedWeights { get; }
    public UdValue<bool> FirstBuyPackRewardsGranted { get; }
    /// <summary>
    /// Belongs to the day in DailyAdsResetTime. Go through UserModel.CanWatchAd or
    /// IncrementDailyAds, which clear a count left from an earlier day first.
    /// </summary>
    public UdValue<int> DailyAdsWatched { get; }
    /// <summary>
    /// The UTC midnight, in Unix seconds, of the day that DailyAdsWatched was last cleared for.
    /// </summary>
    public UdValue<double> DailyAdsResetTime { get; }
    public UdValue<bool> NoAdsPurchased { get; }
    /// <summary>
    /// A product without tokens has no entry, since UserModel removes the entry with the last
    /// token.
    /// </summary>
    public UdDictValue<int> FreeBoosterTokens { get; }
}
