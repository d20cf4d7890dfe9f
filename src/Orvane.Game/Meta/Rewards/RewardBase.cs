using Orvane.Game.Meta.Currency;

namespace Orvane.Game.Meta.Rewards;

/// <summary>A prize of any kind. Content names the kind with a tag: <c>!GemsReward { gems: 50 }</c>.</summary>
public abstract class RewardBase;

/// <summary>Gems.</summary>
public sealed class GemsReward : RewardBase
{
    public double Gems { get; set; }
}

/// <summary>Chests of one kind, opened on the chest screen.</summary>
public sealed class ChestReward : RewardBase
{
    public string Key { get; set; } = "";
    public int Amount { get; set; }
}

/// <summary>Currency of the running live event.</summary>
public sealed class EventCurrencyReward : RewardBase
{
    public string Key { get; set; } = "";
    public double Amount { get; set; }
}

/// <summary>More time for the running live event.</summary>
public sealed class EventReward : RewardBase
{
    public int ExtraDurationMinutes { get; set; }
}

/// <summary>Rewards that are granted together, in order.</summary>
public sealed class BundleReward : RewardBase
{
    public RewardBase[] Rewards { get; set; } = [];
}

/// <summary>VIP experience.</summary>
public sealed class VipPointsReward : RewardBase
{
    public int Amount { get; set; }
}

/// <summary>Switches advertising off for good.</summary>
public sealed class NoAdsReward : RewardBase;

/// <summary>One free use of the event booster that is sold as this product.</summary>
public sealed class FreeBoosterTokenReward : RewardBase
{
    public string productId { get; set; } = "";
}

/// <summary>The paid track of the level pass that is sold as this product.</summary>
public sealed class LevelPassReward : RewardBase
{
    public string productId { get; set; } = "";
}
