using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.FirstBuy;

/// <summary>The gift for a player's first purchase.</summary>
public sealed class FirstBuyPackRewardsConfig : Asset
{
    public List<RewardBase> Rewards { get; init; } = [];
}
