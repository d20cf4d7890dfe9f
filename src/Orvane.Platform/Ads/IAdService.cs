namespace Orvane.Platform.Ads;

/// <summary>The ad mediation service, with its built-in consent flow. Its callbacks come on the main thread.</summary>
public interface IAdService
{
    /// <summary>Raised once the service is ready, after the player has answered its consent flow if that applies.</summary>
    event Action<AdConfiguration>? Initialized;

    event Action<string, AdInfo>? RewardedAdLoaded;
    event Action<string, AdInfo>? RewardedAdLoadFailed;
    event Action<string, AdInfo>? RewardedAdDisplayed;
    event Action<string, AdInfo>? RewardedAdDisplayFailed;
    event Action<string, AdInfo>? RewardedAdClicked;
    event Action<string, AdInfo>? RewardedAdHidden;

    /// <summary>The player has earned the ad's reward. It may come before or after <see cref="RewardedAdHidden"/>.</summary>
    event Action<string, AdInfo>? RewardedAdReceivedReward;
    event Action<string, AdInfo>? RewardedAdRevenuePaid;

    bool RaisesCallbacksOnMainThread { get; set; }
    bool HasUserConsent { get; set; }
    bool IsDoNotSell { get; set; }
    bool IsInitialized { get; }

    void Initialize();

    void SetUserId(string userId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null);

    void ShowMediationDebugger();
}

/// <summary>What the ad service found out while it started.</summary>
public sealed record AdConfiguration(ConsentGeography Geography);

/// <summary>Which privacy rules apply to the player.</summary>
public enum ConsentGeography
{
    Unknown,
    Gdpr,
    Other,
}

/// <summary>One ad, as the service describes it in its callbacks. The revenue is in US dollars.</summary>
public sealed record AdInfo(
    string AdUnitId,
    string NetworkName = "",
    string Placement = "",
    string CreativeIdentifier = "",
    string Format = "REWARDED",
    double Revenue = 0
)
{
    /// <summary>Why a load or a display failed; empty otherwise.</summary>
    public string Error { get; init; } = "";
}
