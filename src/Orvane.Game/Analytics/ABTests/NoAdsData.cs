namespace Orvane.Game.Analytics.ABTests;

/// <summary>Whether ads can be bought off, and how often offers come. A daily cap of 0 means none.</summary>
public sealed class NoAdsData
{
    public bool enabled;
    public float rewardedOfferDuration = 30;
    public float adCooldown = 30;
    public int maxAdsPerDay;
}
