using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.Chests;

/// <summary>What an entry of the chest queue shows.</summary>
public enum ChestQueueEntryType
{
    Chest = 0,
    Reward = 1,
}

/// <summary>Chests to open, or granted rewards to reveal in the look of a chest.</summary>
public readonly record struct ChestQueueEntry(
    ChestQueueEntryType Type,
    ChestLoot? Loot = null,
    IReadOnlyList<RewardBase>? Rewards = null,
    string? ChestKey = null
)
{
    public ChestDef? ChestDef => Loot?.Chest;
    public int Count => Loot?.Count ?? 0;
}
