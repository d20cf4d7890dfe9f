using Orvane.Game.Services.Consent;

namespace Orvane.Game.Analytics.Startup;

/// <summary>Passes the player's consent on to the social service. The analytics service keeps the settings it started with.</summary>
public sealed class AnalyticsTrackingUpdater : Component
{
    [Authored]
    private SocialSdkInitializer social = null!;

    public void ApplyConsent() => social.AllowTracking(GameContext.Get<IUserConsentService>().AllowsAdTracking());
}
