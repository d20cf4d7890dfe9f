/*
 * Moves items in and out of slots and keeps the unit's stat modifiers and the OnEquip events in
 * step with that. TryEquipItemToSlot and UnequipItem change one slot at a time, both going through
 * the slot model. ApplyEquippedItemsToUnit instead starts from the slots as they stand, which is
 * how equipment loaded from a save reaches a newly spawned unit. The equipped and empty lists are
 * computed from the slots, so nothing here updates them by hand.
 */
using System.Collections.Immutable;
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player;

// What the hero wears, and what that does to its stats.
public sealed partial class PlayerModel
{
    private readonly Computed<Loadout> loadout;
    private readonly Computed<ImmutableArray<ItemSlotModel>> emptyItemSlots;

    [Inject]
    private AbilityExecuteEventSystem abilities = null!;

    /// <summary>
    /// In the order of the config. An item's SlotIndex is a position in this array.
    /// </summary>
    public ImmutableArray<ItemSlotModel> ItemSlots { get; }

    /// <summary>The slots that are unlocked and hold nothing.</summary>
    public ImmutableArray<ItemSlotModel> EmptyItemSlots => emptyItemSlots.Value;

    public ImmutableArray<ItemModel> EquippedItems => loadout.Value.Items;
    public ImmutableArray<ItemModel> EquippedWeapons => loadout.Value.Weapons;
    public ImmutableArray<ItemModel> EquippedArmors => loadout.Value.Armors;
    public int EquippedSameWeaponTypeMaxCount => loadout.Value.LargestWeaponGroup;
    public int EquippedDifferentWeaponTypesCount => loadout.Value.WeaponTypeCount;

    public int UnlockedWeaponSlots => CountUnlockedSlots(forWeapons: true);
    public int UnlockedArmorSlots => CountUnlockedSlots(forWeapons: false);

    public ItemSlotModel? FindSlot(string? key)
    {
        foreach (var slot in ItemSlots)
        {
            if (slot.Key == key)
                return slot;
        }
        return null;
    }

    public ItemSlotModel? FindSlotHolding(ItemModel item)
    {
        foreach (var slot in ItemSlots)
        {
            if (slot.ItemModel == item)
                return slot;
        }
        return null;
    }

    /// <summary>The equipped lists follow the slots by themselves; this only forces them to be rebuilt.</summary>
    public void RefreshEquippedCache() => loadout.Invalidate();

    /// <summary>Puts the item in the first free slot of its type, if there is one.</summary>
    public bool EquipItem(ItemModel item) => ItemSlots.Any(slot => TryEquipItemToSlot(item, slot));

    public bool TryEquipItemToSlot(ItemModel? item, ItemSlotModel? slot)
    {
        // Every refusal comes before any change, so a failed try leaves the item where it was
        // worn. A slot already holding this item is not free and is refused too.
        if (item is null || slot is not { IsFree: true } || slot.SlotType != item.Config.SlotType)
            return false;
        // A worn item moves rather than being worn twice, which would also add its modifiers
        // twice. For an item in no slot this does nothing.
        UnequipItem(item);
        slot.Equip(item);
        item.ShowNotification = false;
        PutOn(item, slot);
        return true;
    }

    public void UnequipItem(ItemModel item)
    {
        if (FindSlotHolding(item) is not { } slot)
            return;
        slot.Unequip();
        foreach (var modifier in item.Config.StatModifiers)
            FindUnitStat(modifier.StatType)?.RemoveModifier(modifier);
        // Fired once the slot is empty and the modifiers are gone; ItemUnequipped tells it apart
        // from the event that PutOn fires.
        abilities.FireEvent(new(AbilityTrigger.OnEquip) { Item = item, ItemUnequipped = true });
    }

    /// <summary>Rebuilds the unit's item modifiers from the slots.</summary>
    public void ApplyEquippedItemsToUnit()
    {
        if (!Unit.Exists())
            return;
        // Clearing first keeps a repeated call from stacking modifiers. FindAll returns a new
        // list, so removing does not disturb the list being walked.
        foreach (var stat in Unit.Stats)
            stat.Modifiers.FindAll(modifier => modifier.Source == ModifierSource.Item).ForEach(stat.RemoveModifier);
        foreach (var slot in ItemSlots)
        {
            if (slot.IsEquipped)
                PutOn(slot.ItemModel, slot);
        }
    }

    private void PutOn(ItemModel item, ItemSlotModel slot)
    {
        item.SlotIndex = ItemSlots.IndexOf(slot);
        item.WearingTime = 0;
        foreach (var modifier in item.Config.StatModifiers)
            FindUnitStat(modifier.StatType)?.AddModifier(modifier);
        abilities.FireEvent(new(AbilityTrigger.OnEquip) { Item = item });
    }

    /// <summary>
    /// Null before the unit is spawned, so callers skip the modifiers; InitializeUnit applies them
    /// later from the slots.
    /// </summary>
    private Stat? FindUnitStat(StatType type) => Unit.Exists() ? Unit.FindStat(type) : null;

    private int CountUnlockedSlots(bool forWeapons)
    {
        var count = 0;
        foreach (var slot in ItemSlots)
        {
            // Reads as (type is Weapon) == forWeapons. For an armour slot with forWeapons false,
            // false == false counts it.
            if (slot.IsUnlocked && slot.SlotType == ItemSlotType.Weapon == forWeapons)
                count++;
        }
        return count;
    }
}
