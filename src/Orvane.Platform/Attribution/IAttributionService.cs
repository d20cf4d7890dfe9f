namespace Orvane.Platform.Attribution;

/// <summary>The service that works out which campaign brought a player.</summary>
public interface IAttributionService
{
    void Start(AttributionConfiguration configuration);

    /// <summary>The service's own id for this device, once it has one; possibly empty.</summary>
    Task<string> GetDeviceId();

    void TrackAdRevenue(AttributionAdRevenue revenue);

    /// <summary>Counts one event of the campaign's, named by its token.</summary>
    void TrackEvent(string eventToken);
}

/// <summary>What one ad impression earned, with the partner parameters that go with it.</summary>
public sealed record AttributionAdRevenue(
    string Source,
    double Revenue,
    string Currency,
    IReadOnlyDictionary<string, string> PartnerParameters
);

/// <summary>Everything the attribution service is started with.</summary>
public sealed record AttributionConfiguration(string AppToken, AttributionOptions Options)
{
    public bool AllowLogSuppression => Options.LogLevel == AttributionLogLevel.Silent;
}
