using Orvane.Game.Events;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Meta.Rewards;

/// <summary>Fixes the outcome of random and rate-scaled rewards, and stores it under their save keys.</summary>
/// <param name="Rewards">Bundles among them are not looked into.</param>
/// <param name="ForceBake">Draws anew, even where an outcome is stored.</param>
/// <param name="Multiplier">Scales stat amounts; 0 means 1.</param>
/// <param name="BakeRosterEvent">Bakes the stage rewards of the live event instead.</param>
public readonly record struct BakeRewardsCommand(
    IEnumerable<RewardBase>? Rewards = null,
    bool ForceBake = false,
    float Multiplier = 0,
    bool BakeRosterEvent = false
) : ICommand;

/// <inheritdoc cref="BakeRewardsCommand"/>
public sealed class BakeRewardsCommandRunner : ICommandHandler<BakeRewardsCommand>
{
    private const int MostRedraws = 10;

    [Inject]
    private EventsRepository events = null!;

    [Inject]
    private SimulationSystem simulation = null!;

    [Inject]
    private ItemsProvider items = null!;

    public void Execute(BakeRewardsCommand command)
    {
        var multiplier = command.Multiplier == 0 ? 1 : command.Multiplier;
        foreach (var reward in (command.BakeRosterEvent ? RosterRewards() : command.Rewards) ?? [])
        {
            if (reward is StatReward stat)
                BakeStatReward(stat, command.ForceBake, multiplier);
            else if (reward is ItemReward item)
                BakeItemReward(item, command.ForceBake);
        }
    }

    private IEnumerable<RewardBase>? RosterRewards() =>
        events.ShownEvent?.Def.CrystalRoster?.Stages.SelectMany(stage => stage.Rewards);

    private void BakeStatReward(StatReward reward, bool force, float multiplier)
    {
        if (!reward.IsBakeable || (!force && reward.BakedData is not null))
            return;

        if (force || !BakedRewardStorage.Has(reward.SaveKey))
            BakedRewardStorage.Save(reward.SaveKey, CreateBakedStatReward(reward, multiplier));
        reward.BakedData = BakedRewardStorage.Load(reward.SaveKey);
    }

    private BakedStatReward CreateBakedStatReward(StatReward reward, float multiplier)
    {
        var type = reward.IsRandom
            ? DrawFarmedStat(reward.AllowedStats.Count > 0 ? reward.AllowedStats : RatedStats.All)
            : reward.Type;
        var value = reward.Value;
        if (reward.UseGpm && simulation.RPMCalculatedValue.TryGetValue(type, out var rate))
            value *= (float)rate;
        return new(type, value * multiplier);
    }

    // A stat that the hero cannot farm yet would make a prize of nothing.
    private StatType DrawFarmedStat(IReadOnlyList<StatType> pool)
    {
        var type = Dice.Pick(pool);
        for (var i = 0; i < MostRedraws && simulation.RPMCalculatedValue.GetValueOrDefault(type) <= 0; i++)
            type = Dice.Pick(pool);
        return type;
    }

    private void BakeItemReward(ItemReward reward, bool force)
    {
        if (!reward.IsRandom || string.IsNullOrEmpty(reward.SaveKey))
            return;

        if (force || !BakedRewardStorage.HasItem(reward.SaveKey))
        {
            if (reward.Draw(items) is not { } item)
                return;
            BakedRewardStorage.SaveItem(reward.SaveKey, new(item.Key));
        }
        reward.BakedData = BakedRewardStorage.LoadItem(reward.SaveKey);
    }
}
