namespace Orvane.Platform.Attribution;

/// <summary>The service that works out which campaign brought a player.</summary>
public interface IAttributionService
{
    void Start(AttributionConfiguration configuration);
}

/// <summary>Everything the attribution service is started with.</summary>
public sealed record AttributionConfiguration(string AppToken, AttributionOptions Options)
{
    public bool AllowLogSuppression => Options.LogLevel == AttributionLogLevel.Silent;
}
