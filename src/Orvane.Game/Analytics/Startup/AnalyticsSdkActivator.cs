/*
 * Starts the analytics service with fixed options and remembers in the preferences that this has
 * happened, so that later launches are activated as updates.
 */
using Orvane.Game.Configuration;
using Orvane.Platform.Analytics;

namespace Orvane.Game.Analytics.Startup;

/// <summary>Activates the analytics service, before the first scene can report anything.</summary>
public static class AnalyticsSdkActivator
{
    private const string FirstStart = "first_start";

    /// <summary>
    /// Turns false as soon as Activate has run, even within the first launch itself.
    /// </summary>
    public static bool IsFirstLaunch => Preferences.GetInt(FirstStart) != 1;

    public static void Activate()
    {
        PlatformServices.Current.Analytics.Activate(
            new AnalyticsOptions(AppSettings.Current.Analytics.ApiKey)
            {
                FirstActivationAsUpdate = !IsFirstLaunch,
                RevenueAutoTracking = false,
                CrashReporting = true,
                LocationTracking = false,
                Logs = true,
                DataSending = true,
                MaxBufferedReports = 1,
            }
        );
        // Stored last, because the options above still read IsFirstLaunch.
        Preferences.SetInt(FirstStart, 1);
    }
}
