using System.Globalization;

namespace Orvane.Game.Analytics.Reports;

/// <summary>Remote A/B data changed the stored tables, or was rejected.</summary>
public sealed class ABTestDataEvent : BaseAnalyticsEvent
{
    public ABTestDataEvent(int revision, string abDataJson) =>
        Data = new() { [revision.ToString(CultureInfo.InvariantCulture)] = $"data = {abDataJson}" };

    public ABTestDataEvent(string errorKey) => Data = new() { [errorKey] = "LoadFailed" };

    public override string Name => "ab_test_data";

    protected override EventParameters Data { get; }
}

/// <summary>A remote rule assigned a variant.</summary>
public sealed class ABTestRemoteEvent(string key, string variantList, string variant) : BaseAnalyticsEvent
{
    public override string Name => "ab_test_remote";

    protected override EventParameters Data { get; } = new() { [key] = $"{variantList}_{variant}" };
}

/// <summary>A default rule assigned a variant.</summary>
public sealed class ABTestDefaultEvent(string key, string variantList, string variant) : BaseAnalyticsEvent
{
    public override string Name => "ab_test_default";

    protected override EventParameters Data { get; } = new() { [key] = $"{variantList}_{variant}" };
}

/// <summary>The purchase value changed, and with it the strength of enemies on later islands.</summary>
public sealed class IapBalanceUpdatedEvent(
    float totalIap,
    float targetMult,
    IEnumerable<KeyValuePair<string, float>> spentPerLocation,
    IReadOnlyDictionary<string, float> multipliers
) : UserContextEventBase
{
    public override string Name => "iap_balance_updated";

    protected override EventParameters Members { get; } =
        new()
        {
            ["total_iap"] = totalIap,
            ["target_mult"] = targetMult,
            ["spent_per_location"] = new OrderedDictionary<string, float>(spentPerLocation),
            ["multipliers"] = multipliers,
        };
}
