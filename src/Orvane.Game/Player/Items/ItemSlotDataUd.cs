/*
 * Ties a slot's state to its child names in the save. When bound, ItemSlotModel reads only the
 * unlocked and pinned flags from here; afterwards its setters and Equip write to the record.
 */
namespace Orvane.Game.Player.Items;

/// <summary>An item slot in the save.</summary>
public sealed class ItemSlotDataUd : UdObject
{
    public ItemSlotDataUd(UdArgs args)
        : base(args)
    {
        ItemKey = Child("item_key");
        SlotKey = Child("slot_key");
        SlotType = Child("slot_type");
        IsUnlocked = Child("is_unlocked");
        IsPinned = Child("is_pinned");
    }

    /// <summary>Empty for an empty slot.</summary>
    public UdValue<string?> ItemKey { get; }

    public UdValue<string?> SlotKey { get; }
    public UdValue<ItemSlotType> SlotType { get; }
    public UdValue<bool> IsUnlocked { get; }
    public UdValue<bool> IsPinned { get; }
}
