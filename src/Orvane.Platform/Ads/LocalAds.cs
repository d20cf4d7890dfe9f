using Orvane.Engine.Tasks;

namespace Orvane.Platform.Ads;

/// <summary>
/// Stands in for the ad service. It collects nothing, so it asks nothing and keeps the answers it was given. Its "ad"
/// is whatever <see cref="Present"/> puts before the player; every callback comes on a later frame.
/// </summary>
public sealed class LocalAds : IAdService
{
    /// <summary>What one shown placeholder is said to have earned.</summary>
    public const double PlaceholderRevenue = 0.01;

    private readonly HashSet<string> loaded = [];

    public event Action<AdConfiguration>? Initialized;
    public event Action<string, AdInfo>? RewardedAdLoaded;
    public event Action<string, AdInfo>? RewardedAdLoadFailed;
    public event Action<string, AdInfo>? RewardedAdDisplayed;
    public event Action<string, AdInfo>? RewardedAdDisplayFailed;
    public event Action<string, AdInfo>? RewardedAdClicked;
    public event Action<string, AdInfo>? RewardedAdHidden;
    public event Action<string, AdInfo>? RewardedAdReceivedReward;
    public event Action<string, AdInfo>? RewardedAdRevenuePaid;

    public ConsentGeography Geography { get; init; } = ConsentGeography.Other;

    /// <summary>Real services differ in the order of the last two callbacks; this plays the later one.</summary>
    public bool RewardsAfterHiding { get; init; }

    /// <summary>How long the placeholder runs before its reward is earned.</summary>
    public double AdSeconds { get; init; } = 5;

    /// <summary>Shows an ad to the player. Without it, every show fails.</summary>
    public Action<LocalAdShowing>? Present { get; set; }

    /// <summary>Shows a developer what this stand-in holds.</summary>
    public Action<LocalAds>? PresentDebugger { get; set; }

    public bool RaisesCallbacksOnMainThread { get; set; }

    /// <summary>Set at first to what the player answers in the consent flow.</summary>
    public bool HasUserConsent { get; set; }
    public bool IsDoNotSell { get; set; }
    public bool IsInitialized { get; private set; }
    public string UserId { get; private set; } = "";
    public int LoadRequests { get; private set; }
    public int DebuggerShown { get; private set; }

    public void Initialize() =>
        Later(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke(new AdConfiguration(Geography));
        });

    public void SetUserId(string userId) => UserId = userId;

    public void LoadRewardedAd(string adUnitId)
    {
        LoadRequests++;
        Later(() =>
        {
            if (!IsInitialized)
            {
                RewardedAdLoadFailed?.Invoke(adUnitId, new AdInfo(adUnitId) { Error = "not initialised" });
                return;
            }
            loaded.Add(adUnitId);
            RewardedAdLoaded?.Invoke(adUnitId, Info(adUnitId, ""));
        });
    }

    public bool IsRewardedAdReady(string adUnitId) => loaded.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null)
    {
        var info = Info(adUnitId, placement ?? "");
        if (Present is not { } present || !loaded.Remove(adUnitId))
        {
            Later(() => RewardedAdDisplayFailed?.Invoke(adUnitId, info with { Error = "no ad is ready" }));
            return;
        }
        var showing = new LocalAdShowing(AdSeconds, watched => Later(() => End(info, watched)));
        Later(() =>
        {
            RewardedAdDisplayed?.Invoke(adUnitId, info);
            present(showing);
        });
    }

    public void ShowMediationDebugger()
    {
        DebuggerShown++;
        PresentDebugger?.Invoke(this);
    }

    /// <summary>Counts a click on the placeholder, as a click through to the advertiser.</summary>
    public void Click(string adUnitId) => RewardedAdClicked?.Invoke(adUnitId, Info(adUnitId, ""));

    private static AdInfo Info(string adUnitId, string placement) =>
        new(adUnitId, NetworkName: "local", Placement: placement, CreativeIdentifier: "placeholder");

    private static void Later(Action callback) => LaterAsync(callback).Forget();

    private static async Task LaterAsync(Action callback)
    {
        await Wait.NextFrame();
        callback();
    }

    private void End(AdInfo info, bool watched)
    {
        if (!RewardsAfterHiding)
            Reward(info, watched);
        RewardedAdHidden?.Invoke(info.AdUnitId, info);
        if (RewardsAfterHiding)
            Reward(info, watched);
    }

    private void Reward(AdInfo info, bool watched)
    {
        if (!watched)
            return;
        RewardedAdReceivedReward?.Invoke(info.AdUnitId, info);
        RewardedAdRevenuePaid?.Invoke(info.AdUnitId, info with { Revenue = PlaceholderRevenue });
    }
}

/// <summary>One placeholder ad on screen. Only the first answer counts.</summary>
public sealed class LocalAdShowing(double seconds, Action<bool> end)
{
    private bool isOver;

    public double Seconds => seconds;
    public bool IsOver => isOver;

    /// <summary>Ends the ad: watched to the end earns the reward, cancelled earns nothing.</summary>
    public void Finish(bool watched)
    {
        if (isOver)
            return;
        isOver = true;
        end(watched);
    }
}
