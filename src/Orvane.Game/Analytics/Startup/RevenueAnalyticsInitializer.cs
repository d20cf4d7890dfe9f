/*
 * Checks that the revenue analytics service can run, hands it the player's consent and then logs a
 * first event. IsReady tells RevenueAnalyticsReporter whether that check passed; LogEvent itself
 * does not look at it.
 */
using Orvane.Game.Services.Consent;
using Orvane.Platform.Analytics;

namespace Orvane.Game.Analytics.Startup;

/// <summary>Starts the revenue analytics service after the consent step, with what the player allowed.</summary>
public sealed class RevenueAnalyticsInitializer : Component
{
    private const string WarmUpEvent = "warm_up";

    /// <summary>
    /// Stays false for the whole run if the dependency check fails, as InitializeAsync returns
    /// before setting it.
    /// </summary>
    public bool IsReady { get; private set; }

    private static IRevenueAnalyticsService Service => PlatformServices.Current.RevenueAnalytics;

    /// <summary>Completes whether or not the service could be started.</summary>
    public async Task InitializeAsync()
    {
        var consent = GameContext.Get<IUserConsentService>();
        if (!await IsAvailable())
            return;

        Log.Info("[RevenueAnalytics] Initialized");
        IsReady = true;
        // Read after the check has finished. General consent governs both kinds of storage, ad
        // tracking the two ad uses: consent without tracking gives true, true, false, false.
        var (storage, tracking) = (consent.HasUserConsent(), consent.AllowsAdTracking());
        Service.SetConsent(
            new(AnalyticsStorage: storage, AdStorage: storage, AdUserData: tracking, AdPersonalization: tracking)
        );
        // Comes after SetConsent, so that the consent is in place before this class logs its first
        // event.
        LogEvent(WarmUpEvent);
    }

    /// <summary>Logs an event to the service; its failure is only logged.</summary>
    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        try
        {
            Service.LogEvent(name, parameters);
        }
        catch (Exception exception)
        {
            Log.Error($"[RevenueAnalytics] Failed to log {name}", exception);
        }
    }

    /// <summary>
    /// Turns each outcome other than Available, exceptions included, into a logged error and false,
    /// so InitializeAsync can simply stop.
    /// </summary>
    private static async Task<bool> IsAvailable()
    {
        try
        {
            var status = await Service.CheckAndFixDependenciesAsync();
            if (status == DependencyStatus.Available)
                return true;
            Log.Error($"[RevenueAnalytics] Dependencies are not available: {status}");
        }
        catch (OperationCanceledException)
        {
            Log.Error("[RevenueAnalytics] The dependency check did not complete");
        }
        catch (Exception exception)
        {
            Log.Error("[RevenueAnalytics] The dependency check failed", exception);
        }
        return false;
    }
}
