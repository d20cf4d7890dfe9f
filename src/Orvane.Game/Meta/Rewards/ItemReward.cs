using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Rewards;

/// <summary>A given item, or one drawn by slot and rarity.</summary>
public sealed class ItemReward : RewardBase
{
    public bool IsRandom { get; set; }
    public ItemConfig? Def { get; set; }
    public Rarity Rarity { get; set; }
    public ItemSlotType SlotType { get; set; }

    /// <summary>Where the baked item is stored; if empty, nowhere.</summary>
    public string SaveKey { get; set; } = "";
    public int Level { get; set; } = 1;

    [NotAuthored]
    public BakedItemReward? BakedData { get; set; }

    /// <summary>Cells keep a baked item a surprise.</summary>
    public bool ForceShowAsRandom { get; set; }

    /// <summary>The baked item, or else the authored one.</summary>
    public ItemConfig? ShownItem(ItemsProvider items) => BakedData is { } baked ? items.Get(baked.ItemKey) : Def;

    /// <summary>Any item of this slot and rarity; none if there is no such item.</summary>
    public ItemConfig? Draw(ItemsProvider items)
    {
        var candidates = items.Items.FindAll(item => item.SlotType == SlotType && item.Rarity == Rarity);
        return candidates.Count > 0 ? Dice.Pick(candidates) : null;
    }
}

/// <summary>The item that a reward was fixed to.</summary>
public sealed record BakedItemReward(string ItemKey);
