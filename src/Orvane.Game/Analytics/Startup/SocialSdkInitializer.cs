using Orvane.Platform.Social;

namespace Orvane.Game.Analytics.Startup;

/// <summary>Starts the social service and tells it that the game was opened. Tracking stays off until the player allows it.</summary>
public sealed class SocialSdkInitializer : Component
{
    private bool isTrackingAllowed;

    private static ISocialService Social => PlatformServices.Current.Social;

    /// <summary>May come before or after the service is ready.</summary>
    public void AllowTracking(bool allowed)
    {
        isTrackingAllowed = allowed;
        if (Social.IsInitialized)
            ApplyTracking();
    }

    protected override void OnCreate()
    {
        if (Social.IsInitialized)
            Complete();
        else
            Social.Initialize(Complete);
    }

    private void Complete()
    {
        ApplyTracking();
        Social.ReportAppActivation();
    }

    private void ApplyTracking() => Social.AdvertiserTracking = Social.AdvertisingIdCollection = isTrackingAllowed;
}
