using Orvane.Game.Meta.Chests;

namespace Orvane.Game.Meta.Rewards;

/// <summary>Grants a list of rewards: chests a moment later, so that the rest is seen first.</summary>
public readonly record struct GrantRewardsFlow(IReadOnlyList<RewardBase>? Rewards, string SourcePath) : IFlow;

/// <inheritdoc cref="GrantRewardsFlow"/>
public sealed class GrantRewardsFlowRunner : IFlowRunner<GrantRewardsFlow>
{
    private const float ChestDelaySeconds = 1;

    [Inject]
    private ChestsConfig chests = null!;

    [Inject]
    private ChestQueueModel chestQueue = null!;

    public async Task Execute(GrantRewardsFlow flow)
    {
        if (flow.Rewards is not { Count: > 0 } rewards)
            return;

        foreach (var reward in rewards.Where(reward => reward is not ChestReward))
            App.ExecuteCommand(new GrantRewardCommand(reward, flow.SourcePath));

        // Reserved before the wait, so that quitting during it loses nothing.
        var reserved = new List<ChestLoot>();
        foreach (var reward in rewards.OfType<ChestReward>())
        {
            if (reward.Amount > 0 && chests.GetOrLog(reward.Key) is { } chest)
                reserved.Add(chestQueue.Reserve(chest, reward.Amount));
        }

        await Wait.Seconds(ChestDelaySeconds);
        reserved.ForEach(chestQueue.EnqueueChest);
        App.RequestAppUpdateFlow();
    }
}
