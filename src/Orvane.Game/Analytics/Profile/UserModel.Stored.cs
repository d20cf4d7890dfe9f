namespace Orvane.Game.Analytics.Profile;

// These are the nodes themselves, so that reads are tracked and writes are saved.
public sealed partial class UserModel
{
    public UdValue<string> UserId => Data.UserId;
    public UdValue<int> Minutes => Data.PlaytimeMinutes;
    public UdValue<int> Seconds => Data.PlaytimeSeconds;
    public UdValue<float> Elapsed => Data.PlaytimeElapsed;
    public UdValue<int> ActiveMinutes => Data.ActiveMinutes;
    public UdValue<int> ActiveSeconds => Data.ActiveSeconds;

    /// <summary>Minutes spent idle.</summary>
    public UdValue<int> FakePlaytimeMinutes => Data.FakePlaytimeMinutes;
    public UdValue<bool> SoundEnabled => Data.SoundEnabled;
    public UdValue<bool> MusicEnabled => Data.MusicEnabled;
    public UdValue<bool> HapticsEnabled => Data.HapticsEnabled;
    public UdValue<bool> HighQualityEnabled => Data.HighQualityEnabled;
    public UdValue<float> SoundVolume => Data.SoundVolume;
    public UdValue<float> MusicVolume => Data.MusicVolume;
    public UdValue<int> RewardedWatchTimes => Data.RewardedWatchTimes;
    public UdValue<int> RewardedTryAttempt => Data.RewardedTryAttempt;

    /// <summary>Seconds to wait before the next ad load.</summary>
    public UdValue<float> LoadingDelay => Data.LoadingDelay;

    /// <summary>The purchase value, whose whole part is the VIP experience.</summary>
    public UdValue<float> InAppsBoughtValueInRewarded => Data.InAppsBoughtValueInRewarded;
    public UdValue<bool> RewardedDelayFromStartUnlocked => Data.RewardedDelayFromStartUnlocked;
    public UdValue<int> GpmIndex => Data.GpmIndex;

    /// <summary>The highest ad reward pool of any spawner whose enemy was killed.</summary>
    public UdValue<int> PoolIndex => Data.PoolIndex;
    public UdValue<float> OptimumTime => Data.OptimumTime;
    public UdValue<int> impressions => Data.Impressions;
    public UdValue<float> adRevenue => Data.AdRevenue;
    public UdValue<float> ecpm => Data.Ecpm;

    /// <summary>The first launch, in Unix seconds.</summary>
    public UdValue<double> installTime => Data.InstallTime;

    /// <summary>As of this launch; it does not change at midnight.</summary>
    public UdValue<int> daysSinceInstall => Data.DaysSinceInstall;

    /// <summary>The names already reported, each followed by a semicolon.</summary>
    public UdValue<string> adAchievements => Data.AdAchievements;
    public UdValue<int> bannerImpressions => Data.BannerImpressions;
    public UdValue<float> bannerAdRevenue => Data.BannerAdRevenue;
    public UdValue<float> bannerEcpm => Data.BannerEcpm;
    public UdValue<bool> CompletedRateUs => Data.CompletedRateUs;
    public UdListObject<RewardedWeightUd> RewardedWeights => Data.RewardedWeights;
    public UdValue<bool> FirstBuyPackRewardsGranted => Data.FirstBuyPackRewardsGranted;
    public UdValue<int> DailyAdsWatched => Data.DailyAdsWatched;
    public UdValue<double> DailyAdsResetTime => Data.DailyAdsResetTime;
    public UdValue<bool> NoAdsPurchased => Data.NoAdsPurchased;

    /// <summary>Counts by the booster's product id.</summary>
    public UdDictValue<int> FreeBoosterTokens => Data.FreeBoosterTokens;
}
