namespace Orvane.Platform.Social;

/// <summary>The social network's service, which is told when the game is opened.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }
    bool AdvertiserTracking { get; set; }
    bool AdvertisingIdCollection { get; set; }

    void Initialize(Action completed);

    void ReportAppActivation();
}
