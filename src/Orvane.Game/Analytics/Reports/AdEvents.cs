/*
 * Describes the reports on rewarded and banner ads. State changes use the state's name as the
 * parameter name, while revenue reports have fixed names. The revenue reports derive from
 * UserContextEventBase, and BaseAnalyticsEvent.ToJson joins their own parameters with the context.
 */
namespace Orvane.Game.Analytics.Reports;

/// <summary>A rewarded ad changed its state.</summary>
public sealed class RewardedEvent(string stateName, string? key) : BaseAnalyticsEvent
{
    public override string Name => "rewarded";

    /// <summary>
    /// The state is the member name and the ad's key its value: state "shown" with key "gems" gives
    /// {"shown":"gems"}.
    /// </summary>
    protected override EventParameters Data { get; } = new() { [stateName] = key };
}

/// <summary>A rewarded ad earned revenue.</summary>
public sealed class RewardedPaidEvent : UserContextEventBase
{
    /// <summary>
    /// Adds no parameters of its own, so the body is whatever the context supplies.
    /// </summary>
    public override string Name => "rewarded_paid";
}

/// <summary>What an impression earned, with the profile's totals.</summary>
public sealed class AdRevenueEvent(
    int totalImpressions,
    float totalRevenue,
    float totalEcpm,
    double revenue,
    double density,
    string adType
) : UserContextEventBase
{
    public override string Name => "ad_revenue";

    /// <summary>
    /// Built once, at construction, so the two ToJson calls in AnalyticsSdkWrapper.Send see the
    /// same numbers. The totals are written as passed in; nothing is summed here.
    /// </summary>
    protected override EventParameters Members { get; } =
        new()
        {
            ["total_impressions"] = totalImpressions,
            ["total_revenue"] = totalRevenue,
            ["total_ecpm"] = totalEcpm,
            ["revenue"] = revenue,
            ["density"] = density,
            ["ad_type"] = adType,
        };
}

/// <summary>A banner ad changed its state.</summary>
public sealed class BannerEvent(string stateName, string key) : BaseAnalyticsEvent
{
    public override string Name => "banner";

    protected override EventParameters Data { get; } = new() { [stateName] = key };
}

/// <summary>What a banner earned, with the profile's totals.</summary>
public sealed class BannerRevenueEvent(int totalImpressions, float totalRevenue, float totalEcpm, double revenue)
    : UserContextEventBase
{
    public override string Name => "banner_revenue";

    protected override EventParameters Members { get; } =
        new()
        {
            ["total_impressions"] = totalImpressions,
            ["total_revenue"] = totalRevenue,
            ["total_ecpm"] = totalEcpm,
            ["revenue"] = revenue,
        };
}
