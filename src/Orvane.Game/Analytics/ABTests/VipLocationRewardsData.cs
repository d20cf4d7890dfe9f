namespace Orvane.Game.Analytics.ABTests;

/// <summary>The respawn time and rewards of the VIP islets.</summary>
public sealed class VipLocationRewardsData
{
    public float bigCooldownSeconds = 21600;
    public bool syncBigRespawnToUtc;
    public float statRewardMultiplier = 1;
}
