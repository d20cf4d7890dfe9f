namespace Orvane.Game.Analytics.ABTests;

/// <summary>How long a new player plays before the first rewarded offer.</summary>
public sealed class RewardedDelayFromStartData
{
    public int delayMinutes = 1;
    public float delayMinutesPerUsdSpent;
}
