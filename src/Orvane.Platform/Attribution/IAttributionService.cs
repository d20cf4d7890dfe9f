namespace Orvane.Platform.Attribution;

/// <summary>The service that works out which campaign brought a player.</summary>
public interface IAttributionService
{
    void Start(AttributionConfiguration configuration);

    /// <summary>The service's own id for this device, once it has one; possibly empty.</summary>
    Task<string> GetDeviceId();
}

/// <summary>Everything the attribution service is started with.</summary>
public sealed record AttributionConfiguration(string AppToken, AttributionOptions Options)
{
    public bool AllowLogSuppression => Options.LogLevel == AttributionLogLevel.Silent;
}
