namespace Orvane.Game.Analytics.Reports;

/// <summary>The shop was opened.</summary>
public sealed class OpenShopEvent(int locationNumber) : BaseAnalyticsEvent
{
    public override string Name => "open_shop";

    protected override EventParameters Members { get; } = new() { ["location_number"] = locationNumber };
}

/// <summary>A lot or a booster was bought.</summary>
public sealed class ShopBuyEvent(string key, double amount) : UserContextEventBase
{
    public override string Name => "shop_buy";

    protected override EventParameters Data { get; } = new() { [key] = new EventParameters { ["amount"] = amount } };
}

/// <summary>A free lot was claimed.</summary>
public sealed class ShopClaimEvent(string key, double amount) : UserContextEventBase
{
    public override string Name => "shop_claim";

    protected override EventParameters Data { get; } = new() { [key] = new EventParameters { ["amount"] = amount } };
}

/// <summary>The rewards for a first purchase were given.</summary>
public sealed class FirstBuyPackRewardsGrantedEvent : UserContextEventBase
{
    public override string Name => "first_buy_pack_rewards_granted";
}
