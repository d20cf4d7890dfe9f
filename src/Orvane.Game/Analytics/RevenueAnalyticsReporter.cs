/*
 * Turns each ad impression into an ad_impression event, then compares the profile's running totals
 * with fixed thresholds and logs the milestones reached. ReportAdRevenue drives it all and sends
 * through the initializer, which must be ready first. The text in User.adAchievements remembers,
 * across calls, which milestones were already logged.
 */
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Startup;

namespace Orvane.Game.Analytics;

/// <summary>Reports what each ad earned, and once for each profile the milestones that its totals pass.</summary>
public sealed class RevenueAnalyticsReporter : Component
{
    private const string AdPlatform = "orvane_ads";
    private const string DefaultCurrency = "USD";

    [Authored]
    private RevenueAnalyticsInitializer initializer = null!;

    /// <summary>
    /// Keep these ascending: SendAchievement searches by substring, and ad_impressions_10 also
    /// occurs in ad_impressions_100, so the shorter name has to be recorded first.
    /// </summary>
    public static int[] ImpressionValues => [10, 20, 25, 40, 45, 60, 80, 100, 200, 500];
    public static float[] RevenueValues => [0.5f, 1, 2, 3, 4, 6, 8, 10, 15];
    public static int[] ECPMValues => [5, 25, 35, 45, 65, 85, 100];

    private static UserModel User => GameContext.Get<UserModel>();

    /// <summary>To be called once the profile's totals include this impression.</summary>
    public void ReportAdRevenue(
        double revenue,
        string? currency,
        string networkName,
        string adUnitIdentifier,
        string placement,
        string creativeId,
        string adFormat
    )
    {
        // Until the service is ready this impression's own event is dropped, but milestones it
        // passed are picked up by a later call, because totals are compared afresh each time.
        if (!initializer.IsReady)
            return;
        initializer.LogEvent(
            "ad_impression",
            ("ad_platform", AdPlatform),
            ("ad_source", networkName),
            ("ad_unit_name", adUnitIdentifier),
            ("ad_format", adFormat),
            ("value", revenue),
            ("currency", currency ?? DefaultCurrency)
        );
        UpdateAdAchievements();
        Log.Info($"[RevenueAnalytics] Ad revenue reported: {revenue}");
    }

    protected override void OnCreate() => GameContext.Set(this);

    private void UpdateAdAchievements()
    {
        // The bounds are inclusive: a total of 25 impressions yields 10, 20 and 25, and those
        // already recorded are skipped further down.
        foreach (var count in ImpressionValues.Where(count => User.impressions.Value >= count))
            Achieve($"ad_impressions_{count}");
        foreach (var amount in RevenueValues.Where(amount => User.adRevenue.Value >= amount))
            Achieve($"ad_revenue_{amount}_usd");
        foreach (var amount in ECPMValues.Where(amount => User.ecpm.Value >= amount))
            Achieve($"ecpm_{amount}_usd");
    }

    private void Achieve(string name)
    {
        // The plain name goes first, because it is contained in the _first_day name and would
        // count as reported after it.
        SendAchievement(name);
        if (User.daysSinceInstall.Value <= 0)
            SendAchievement($"{name}_first_day");
    }

    private void SendAchievement(string name)
    {
        var reported = User.adAchievements.Value ?? "";
        if (reported.Contains(name, StringComparison.Ordinal))
            return;
        // Recorded before logging, and LogEvent swallows a failure, so a milestone is attempted
        // once.
        User.adAchievements.Value = $"{reported}{name};";
        initializer.LogEvent(name);
        Log.Info($"[RevenueAnalytics] Achievement reported: {name}");
    }
}
