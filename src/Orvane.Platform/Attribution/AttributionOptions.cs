/*
 * Holds the settings that travel inside AttributionConfiguration to IAttributionService.Start. An
 * instance on which nothing is set means Sandbox, Info logging, every switch off and empty texts,
 * because both enums default to their first member.
 */
namespace Orvane.Platform.Attribution;

/// <summary>The attribution settings that content chooses.</summary>
public sealed record AttributionOptions
{
    public AttributionEnvironment Environment { get; set; }
    public AttributionLogLevel LogLevel { get; set; }
    public bool SendInBackground { get; set; }
    public bool LaunchDeferredDeepLinks { get; set; }
    public string DefaultTracker { get; set; } = "";
    public bool ChildDirectedTreatment { get; set; }
    public bool CostDataInAttribution { get; set; }
    public bool PreinstallTracking { get; set; }
    public string PreinstallFilePath { get; set; } = "";
    public bool AdServiceAttribution { get; set; }
    public bool AdvertisingIdReading { get; set; }
    public bool LinkMatching { get; set; }
    public bool AdNetworkAttribution { get; set; }
}

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

public enum AttributionLogLevel
{
    Info,
    Warning,
    Error,
    /// <summary>
    /// The one level at which AttributionConfiguration.AllowLogSuppression becomes true.
    /// </summary>
    Silent,
}
