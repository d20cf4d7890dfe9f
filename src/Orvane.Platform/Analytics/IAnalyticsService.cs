namespace Orvane.Platform.Analytics;

/// <summary>The analytics service that receives every event and error of the game.</summary>
public interface IAnalyticsService
{
    /// <summary>The service's own id for this device; possibly empty.</summary>
    string DeviceId { get; }

    void Activate(AnalyticsOptions options);

    void ReportEvent(string name, string json);

    void ReportError(string message, string stack);

    void ReportAdRevenue(AdRevenue revenue);
}

/// <summary>What one ad impression earned, as the analytics service takes it.</summary>
public sealed record AdRevenue(
    double Revenue,
    string Currency,
    string AdUnitId,
    string AdNetwork,
    string PlacementName,
    string PlacementId
);

/// <summary>How the analytics service is to behave for this run.</summary>
public sealed record AnalyticsOptions(string ApiKey)
{
    /// <summary>Counts the service's first activation as an update of the game instead of a new install.</summary>
    public bool FirstActivationAsUpdate { get; init; }
    public bool RevenueAutoTracking { get; init; }
    public bool CrashReporting { get; init; }
    public bool LocationTracking { get; init; }
    public bool Logs { get; init; }
    public bool DataSending { get; init; }
    public int MaxBufferedReports { get; init; }
}
