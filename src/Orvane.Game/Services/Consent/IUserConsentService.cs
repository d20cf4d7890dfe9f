namespace Orvane.Game.Services.Consent;

/// <summary>The player's privacy answers. All are false until the consent step has run.</summary>
public interface IUserConsentService
{
    bool HasUserConsent();

    bool IsDoNotSell();

    bool IsAppTrackingAllowed();

    /// <summary>Whether no answer stands against sharing the player's data with advertisers.</summary>
    bool AllowsAdTracking() => HasUserConsent() && IsAppTrackingAllowed() && !IsDoNotSell();
}
