namespace Orvane.Game.Analytics.ABTests;

/// <summary>Whether ad rewards follow the weights that the player has taught them.</summary>
public sealed class DynamicRewardedWeightsData
{
    public bool enabled;
}

/// <summary>Whether a first purchase earns a pack of rewards.</summary>
public sealed class FirstBuyBundleData
{
    public bool enabled;
}

/// <summary>Whether the farming rate is estimated optimistically.</summary>
public sealed class RpmOptimisticValueData
{
    public bool enabled;
}

/// <summary>Whether a stat offer follows a rewarded ad.</summary>
public sealed class RewardedOfferData
{
    public bool enabled;
}

/// <summary>Whether there is a level pass.</summary>
public sealed class LevelPassData
{
    public bool enabled;
}
