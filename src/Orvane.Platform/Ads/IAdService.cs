namespace Orvane.Platform.Ads;

/// <summary>The ad mediation service, with its built-in consent flow.</summary>
public interface IAdService
{
    /// <summary>Raised once the service is ready, after the player has answered its consent flow if that applies.</summary>
    event Action<AdConfiguration>? Initialized;

    bool RaisesCallbacksOnMainThread { get; set; }
    bool HasUserConsent { get; set; }
    bool IsDoNotSell { get; set; }

    void Initialize();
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
