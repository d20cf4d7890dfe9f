/*
 * Stands in for both analytics services in the tests and keeps what it is given in lists and
 * properties that they read afterwards. Prepare puts the recorder into a game's platform services,
 * and the same instance serves across restarts, so its lists cover all launches of that game.
 */
using Orvane.Platform;
using Orvane.Platform.Analytics;

namespace Orvane.Game.Tests.Analytics;

/// <summary>Both analytics services, remembering what they were sent.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService, IRevenueAnalyticsService
{
    /// <summary>Each event as its name, a blank and its JSON.</summary>
    public List<string> Events { get; } = [];
    /// <summary>
    /// Holds ad revenue as "revenue" with its amount, and logged events as their bare names without
    /// parameters.
    /// </summary>
    public List<string> RevenueEvents { get; } = [];
    public List<string> Errors { get; } = [];
    public AnalyticsOptions? Options { get; private set; }
    public AnalyticsConsent Consent { get; private set; }
    /// <summary>
    /// The answer CheckAndFixDependenciesAsync gives at once; set it when creating the recorder to
    /// imitate a failing service.
    /// </summary>
    public DependencyStatus Status { get; init; }
    public string DeviceId => "recorder";

    /// <summary>
    /// Builds a new set of services on each read, so keep the result in a variable when its other
    /// services are to be examined later.
    /// </summary>
    public PlatformServices Platform => new() { Analytics = this, RevenueAnalytics = this };

    public TestGame Prepare() => TestGame.Prepare(options => options with { Platform = Platform });

    /// <summary>
    /// The blank is part of the match, so "boot_time" cannot pick up an event whose name merely
    /// begins that way. For that name the body starts at index 10.
    /// </summary>
    public List<string> BodiesOf(string name) =>
        [.. Events.Where(report => report.StartsWith(name + ' ')).Select(report => report[(name.Length + 1)..])];

    public void Activate(AnalyticsOptions options) => Options = options;

    public void ReportEvent(string name, string json) => Events.Add($"{name} {json}");

    public void ReportError(string message, string stack) => Errors.Add(message);

    public void ReportAdRevenue(AdRevenue revenue) => RevenueEvents.Add($"revenue {revenue.Revenue}");

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);

    public void SetConsent(AnalyticsConsent consent) => Consent = consent;

    public void LogEvent(string name, params (string Name, object Value)[] parameters) => RevenueEvents.Add(name);
}
