/*
 * Describes a chest as weighted drops, each naming an item type and a rarity instead of one
 * particular item. SelectDropByWeight rolls a drop, and Candidates lists the item configs that fit
 * it, from which ChestLoot picks one.
 */
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Chests;

/// <summary>A box of weighted item drops.</summary>
public sealed class ChestDef
{
    public string Key { get; init; } = "";
    public List<ChestDropDef> Drops { get; init; } = [];
    public Sprite ClosedSprite { get; init; } = null!;
    public Sprite OpenedSprite { get; init; } = null!;

    public float TotalWeight => Drops.Sum(drop => drop.Weight);

    public ChestDropDef SelectDropByWeight()
    {
        // With weights 70, 25 and 5, a roll of 0.8 gives a target of 80: the sum passes it at 95,
        // so the second drop is chosen.
        var target = TotalWeight * Dice.Value;
        var sum = 0f;
        foreach (var drop in Drops)
        {
            sum += drop.Weight;
            if (target <= sum)
                return drop;
        }
        // TotalWeight is summed in double and the loop in float, so rounding can leave the target
        // just above the final sum; the last drop then wins. A chest without drops throws.
        return Drops.LastOrDefault() ?? throw new InvalidOperationException($"The chest '{Key}' has no drops.");
    }
}

/// <summary>One kind of item that a chest may hold.</summary>
public sealed class ChestDropDef
{
    public ItemType ItemType { get; init; }
    public Rarity Rarity { get; init; }

    /// <summary>Its chance, relative to the chest's other drops.</summary>
    public float Weight { get; init; }

    public List<ItemConfig> Candidates(ItemsProvider items)
    {
        var slotTypes = GetSlotTypesForItemType(ItemType);
        return items.Items.FindAll(item => item.Rarity == Rarity && slotTypes.Contains(item.SlotType));
    }

    /// <summary>
    /// An armor drop draws from helmets and shields together. A type without slots yields no
    /// candidates, at which ChestLoot throws.
    /// </summary>
    public static IReadOnlyList<ItemSlotType> GetSlotTypesForItemType(ItemType type) =>
        type switch
        {
            ItemType.Weapon => [ItemSlotType.Weapon],
            ItemType.Armor => [ItemSlotType.Helmet, ItemSlotType.Shield],
            _ => [],
        };
}
