/*
 * Answers the dependency check with a task that is already complete, so awaiting it never waits,
 * and remembers only the latest consent, which starts with all four permissions refused.
 */
namespace Orvane.Platform.Analytics;

/// <summary>Is always available, accepts every event and sends nothing.</summary>
public sealed class LocalRevenueAnalytics : IRevenueAnalyticsService
{
    public AnalyticsConsent Consent { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void SetConsent(AnalyticsConsent consent) => Consent = consent;

    public void LogEvent(string name, params (string Name, object Value)[] parameters) { }
}
