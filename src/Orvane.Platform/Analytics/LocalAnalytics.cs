/*
 * Keeps only the options of the latest Activate call, null before the first one; the report
 * methods have empty bodies and DeviceId stays empty.
 */
namespace Orvane.Platform.Analytics;

/// <summary>Accepts every report and sends nothing.</summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public string DeviceId => "";
    public AnalyticsOptions? Options { get; private set; }

    public void Activate(AnalyticsOptions options) => Options = options;

    public void ReportEvent(string name, string json) { }

    public void ReportError(string message, string stack) { }

    public void ReportAdRevenue(AdRevenue revenue) { }
}
