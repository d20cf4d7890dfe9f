using Orvane.Game.Player;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>What rewards are worth to the hero just now. Only the bot changes the weights.</summary>
public sealed class RewardWorth(PlayerModel player)
{
    private const double BossWorth = 1_000_000;
    private const double NewItemWorth = 10_000;

    /// <summary>The worth of one point of each stat.</summary>
    public Dictionary<StatType, float> StatsBenefit { get; } =
        Enum.GetValues<StatType>().ToDictionary(stat => stat, _ => 1f);

    /// <summary>The worth of one more level of an owned item.</summary>
    public Dictionary<ItemModel, float> ItemBenefit { get; } = [];

    /// <summary>The boss that the bot is working towards.</summary>
    public EnemySpawner? CurrentBoss { get; set; }

    /// <summary>The amount of a spawner's main drop.</summary>
    public static double GetResourceValue(EnemySpawner spawner) =>
        spawner.Config.StatRewards is [var main, ..] ? main.Value : 0;

    /// <summary>The worth of a whole clear; or, for one stat, what a single unit drops of it.</summary>
    public double CalculateSpawnerRewardValue(EnemySpawner spawner, StatType? statType = null)
    {
        var config = spawner.Config;
        if (statType is { } stat)
            return config.DropOf(stat)?.Value ?? 0;
        if (spawner == CurrentBoss)
            return BossWorth;

        var worth = 0.0;
        foreach (var drop in config.StatRewards)
            worth += (double)StatsBenefit.GetValueOrDefault(drop.StatType) * drop.Value;
        if (config.ItemReward is { } item)
            worth =
                player.FindItem(item.Key) is { } owned && ItemBenefit.TryGetValue(owned, out var level)
                    ? worth + level
                    : NewItemWorth;

        return worth * config.Count;
    }
}
