/*
 * Fills in the baked data of an event's prizes before they are shown or claimed. A completed event
 * goes before the current one, and without either, or without difficulty settings, nothing is
 * changed. The regular prizes only take what the save holds, while consolation stats that have no
 * saved outcome are drawn here, and saved if they are bakeable.
 */
using Orvane.Game.Events;
using Orvane.Game.Events.Configuration;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Meta.Rewards;

/// <summary>Gives the prizes of the running or finished live event the outcomes that claiming them would grant.</summary>
public readonly struct PrepareEventRewardsCommand : ICommand;

/// <inheritdoc cref="PrepareEventRewardsCommand"/>
public sealed class PrepareEventRewardsCommandRunner : ICommandHandler<PrepareEventRewardsCommand>
{
    [Inject]
    private EventsRepository events = null!;

    [Inject]
    private SimulationSystem simulation = null!;

    public void Execute(PrepareEventRewardsCommand command)
    {
        if ((events.CompletedEvent ?? events.CurrentEvent)?.DifficultyDef is not { } settings)
            return;

        settings.Rewards.ForEach(LoadOutcome);
        foreach (var reward in settings.FailedRewards.OfType<StatReward>())
            PrepareConsolation(reward, settings);
    }

    /// <summary>
    /// A missing record sets the baked data to null, which also clears an outcome left on the
    /// reward from before.
    /// </summary>
    private static void LoadOutcome(RewardBase reward)
    {
        if (reward is StatReward stat)
            stat.BakedData = BakedRewardStorage.Load(stat.SaveKey);
        else if (reward is ItemReward item)
            item.BakedData = BakedRewardStorage.LoadItem(item.SaveKey);
    }

    private void PrepareConsolation(StatReward reward, EventDifficultySettings settings)
    {
        // A reward that is not bakeable starts from null, so each run of the command draws it
        // again.
        reward.BakedData = reward.IsBakeable ? BakedRewardStorage.Load(reward.SaveKey) : null;
        if (reward.BakedData is not null)
            return;

        // The reward's own list goes before that of the difficulty. If both are empty, even a
        // random reward keeps its authored type.
        var pool = reward.AllowedStats.Count > 0 ? reward.AllowedStats : settings.RewardAllowedStats;
        var type = reward.IsRandom && pool is { Count: > 0 } ? Dice.Pick(pool) : reward.Type;
        // A stat without a rate counts as 1: a value of 5 becomes 12.5 at a rate of 2.5, and stays
        // 5 without one.
        var rate = reward.UseGpm ? simulation.RPMCalculatedValue.GetValueOrDefault(type, 1) : 1;
        reward.BakedData = new(type, (float)(rate * reward.Value));
        if (reward.IsBakeable)
            BakedRewardStorage.Save(reward.SaveKey, reward.BakedData);
    }
}
