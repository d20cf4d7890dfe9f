using Orvane.Game.Player.Stats;

namespace Orvane.Game.Services.Ads;

public enum GemsHudOfferTier
{
    Small = 0,
    Medium = 1,
    Large = 2,
}

/// <summary>A stat bonus for gems. <see cref="BaseCost"/> is what the amount is worth at the base gem value.</summary>
public sealed record GemsHudOffer(
    StatType StatType,
    int Cost,
    int BaseCost,
    double Value,
    GemsHudOfferTier Tier,
    double Rpm
)
{
    public int DiscountPercent => Cost >= BaseCost ? 0 : (int)Math.Round((BaseCost - Cost) * 100.0 / BaseCost);
}
