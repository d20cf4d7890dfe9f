namespace Orvane.Game.Analytics.Profile;

public sealed partial class UserModel
{
    // The offer on screen is not saved: every launch starts without one.
    public bool AdLoaded { get; set; }
    public bool Requested { get; set; }
    public bool OfferedReward { get; set; }
    public string CurrentRewardKey { get; set; } = "";
    public double CurrentRewardValue { get; set; }
    public bool IsDoubleValue { get; set; }
    public string LastSkippedRewardKey { get; set; } = "";

    public float RewardedDensity => GetRewardedDensity(0);

    /// <summary>The purchase value plus the ads watched, per hour played after the offset.</summary>
    public float GetRewardedDensity(float offsetMinutes)
    {
        var hours = Math.Max(1, Minutes.Value - offsetMinutes) / TimeSpan.MinutesPerHour;
        return (InAppsBoughtValueInRewarded.Value + RewardedWatchTimes.Value) / hours;
    }

    /// <summary>Whether today's cap leaves room for another ad. A cap of 0 or less means none.</summary>
    public bool CanWatchAd(int maxAdsPerDay)
    {
        if (maxAdsPerDay <= 0)
            return true;
        ResetDailyAdsIfNeeded();
        return DailyAdsWatched.Value < maxAdsPerDay;
    }

    public void IncrementDailyAds()
    {
        ResetDailyAdsIfNeeded();
        DailyAdsWatched.Value++;
    }

    public void ResetDailyAdsIfNeeded()
    {
        var midnight = UnixSeconds(Clock.UtcNow.Date);
        if (DailyAdsResetTime.Value >= midnight)
            return;
        DailyAdsWatched.Value = 0;
        DailyAdsResetTime.Value = midnight;
    }
}
