using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events;

/// <summary>How the rewards of events are paid.</summary>
public static class EventPrizes
{
    public static void Grant(IEnumerable<RewardBase> rewards)
    {
        foreach (var reward in rewards)
            App.ExecuteCommand(new GrantRewardCommand(reward, RewardSources.EventPrize));
    }
}
