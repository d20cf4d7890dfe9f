/*
 * Books what each ad earned. OnRevenuePaid guards ProcessRevenue, which first raises the user's
 * impression count and revenue total and works out the eCPM, then reports to the game's analytics,
 * attribution, the platform's analytics and the revenue reporter, in that order. The totals are
 * updated first because the game's revenue event carries them.
 */
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Configuration;
using Orvane.Platform.Ads;
using Orvane.Platform.Analytics;
using Orvane.Platform.Attribution;

namespace Orvane.Game.Services.Ads;

// What an ad earned: into the profile's totals, and to each service that counts revenue.
public sealed partial class AdsInitialize
{
    private const string Currency = "USD";
    private const string AttributionSource = "ad_mediation";

    private void OnRevenuePaid(string adUnitId, AdInfo info)
    {
        // An exception is logged and goes no further, so a failing report does not reach the ad
        // service that raised the event. The steps after it are skipped, while totals already
        // raised stay.
        try
        {
            ProcessRevenue(info);
        }
        catch (Exception error)
        {
            Log.Error($"[Ads] Failed to process rewarded ad revenue: {error.Message}", error);
        }
    }

    private void ProcessRevenue(AdInfo info)
    {
        Report("paid", "");
        analytics.Send(new RewardedPaidEvent());
        user.impressions.Value++;
        user.adRevenue.Value += (float)info.Revenue;
        // Revenue per thousand impressions: 0.02 earned over 4 impressions gives 5. The count is
        // raised above, so a new player's first ad divides by 1, not 0.
        user.ecpm.Value = user.adRevenue.Value / user.impressions.Value * 1000;
        // Carries the running totals and also this ad's own revenue, without the rounding of the
        // float total.
        analytics.Send(
            new AdRevenueEvent(
                user.impressions.Value,
                user.adRevenue.Value,
                user.ecpm.Value,
                info.Revenue,
                Density,
                "rewarded"
            )
        );

        var platform = PlatformServices.Current;
        platform.Attribution.TrackAdRevenue(
            new AttributionAdRevenue(
                AttributionSource,
                info.Revenue,
                Currency,
                new Dictionary<string, string>
                {
                    ["AdFormat"] = info.Format,
                    ["NetworkName"] = info.NetworkName,
                    ["NetworkPlacement"] = info.Placement,
                    ["Placement"] = info.Placement,
                    ["CreativeIdentifier"] = info.CreativeIdentifier,
                }
            )
        );
        if (AppSettings.Current.Ads.RevenueEventToken is { Length: > 0 } token)
            platform.Attribution.TrackEvent(token);
        Log.Info($"[Ads] Reported {info.Revenue} {Currency} of ad revenue to attribution");

        platform.Analytics.ReportAdRevenue(
            new AdRevenue(
                info.Revenue,
                Currency,
                info.AdUnitId,
                info.NetworkName,
                info.Placement,
                info.CreativeIdentifier
            )
        );
        Log.Info($"[Ads] Reported {info.Revenue} {Currency} of ad revenue to analytics");
        revenueReporter.ReportAdRevenue(
            info.Revenue,
            Currency,
            info.NetworkName,
            info.AdUnitId,
            info.Placement,
            info.CreativeIdentifier,
            info.Format
        );
    }
}
