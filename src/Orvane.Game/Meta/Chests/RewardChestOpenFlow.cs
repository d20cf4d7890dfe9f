/*
 * Carries a reward list and a chest key to the runner, which has ChestReveal open one chest for
 * each reward.
 */
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.Chests;

/// <summary>Reveals rewards that have been granted already, in the look of a chest.</summary>
public readonly record struct RewardChestOpenFlow(IReadOnlyList<RewardBase>? Rewards, string ChestKey) : IFlow;

/// <inheritdoc cref="RewardChestOpenFlow"/>
public sealed class RewardChestOpenFlowRunner : IFlowRunner<RewardChestOpenFlow>
{
    [Inject]
    private ChestsConfig chests = null!;

    /// <summary>
    /// Null or empty rewards, or an unknown key, complete at once without opening the screen or
    /// logging.
    /// </summary>
    public Task Execute(RewardChestOpenFlow flow) =>
        flow.Rewards is { Count: > 0 } rewards && chests.TryGet(flow.ChestKey, out var look)
            ? ChestReveal.Play(
                look,
                rewards,
                (view, list) => view.SetRewards(list),
                (view, reward) => view.SetReward(reward)
            )
            : Task.CompletedTask;
}
