namespace Orvane.Game.Analytics.Reports;

/// <summary>A rewarded offer was watched to its end, or ran out.</summary>
public sealed class OfferShownEvent(string stat, double value, bool clicked, bool skipped, double multiplier)
    : UserContextEventBase
{
    public override string Name => "offer_shown";

    protected override EventParameters Data { get; } =
        new EventParameters
        {
            ["reward"] = new EventParameters { [stat] = value },
            ["multiplier"] = multiplier,
        }
            .WithIf(clicked, "clicked", true)
            .WithIf(skipped, "skipped", true);
}

/// <summary>An offer was collected or skipped while ads are switched off.</summary>
public sealed class RewardedNoAdsEvent(string action, string statType, double value) : UserContextEventBase
{
    public override string Name => "rewarded_noads";

    protected override EventParameters Members { get; } =
        new()
        {
            ["action"] = action,
            ["stat_type"] = statType,
            ["value"] = value,
        };
}

/// <summary>The stat offer after an ad was shown, dismissed or bought from.</summary>
public sealed class RewardedOfferEvent(
    string action,
    string statType,
    int lotIndex = -1,
    double gemCost = 0,
    double value = 0
) : UserContextEventBase
{
    public override string Name => "rewarded_offer";

    protected override EventParameters Data { get; } =
        new EventParameters { ["action"] = action, ["stat_type"] = statType }
            .WithIf(lotIndex >= 0, "lot_index", lotIndex)
            .WithIf(gemCost > 0, "gem_cost", gemCost)
            .WithIf(value > 0, "value", value);
}
