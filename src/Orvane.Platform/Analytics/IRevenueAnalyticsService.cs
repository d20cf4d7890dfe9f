namespace Orvane.Platform.Analytics;

/// <summary>The second analytics service, which receives ad revenue and ad achievements.</summary>
public interface IRevenueAnalyticsService
{
    /// <summary>Checks, and if it can repairs, what the service needs on this device.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetConsent(AnalyticsConsent consent);

    /// <summary>Logs an event whose parameters are texts and numbers.</summary>
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>What the player allows the service to do. By default, nothing.</summary>
public readonly record struct AnalyticsConsent(
    bool AnalyticsStorage,
    bool AdStorage,
    bool AdUserData,
    bool AdPersonalization
);
