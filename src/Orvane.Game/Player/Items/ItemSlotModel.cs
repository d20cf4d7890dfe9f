using System.Diagnostics.CodeAnalysis;

namespace Orvane.Game.Player.Items;

/// <summary>One place on the hero that can hold an item.</summary>
public sealed class ItemSlotModel(Lifetime lifetime, ItemSlotType slotType, bool isUnlocked) : Model(lifetime)
{
    private readonly Observable<bool> unlocked = new(isUnlocked, lifetime);
    private readonly Observable<ItemModel?> item = new(null, lifetime);

    public string Key { get; init; } = "";
    public ItemSlotType SlotType => slotType;

    /// <summary>A VIP level opens it, not a spawner.</summary>
    public bool IsVip { get; init; }

    public ItemSlotDataUd? Data { get; private set; }
    public ItemModel? ItemModel => item.Value;

    [MemberNotNullWhen(true, nameof(ItemModel))]
    public bool IsEquipped => ItemModel is not null;

    /// <summary>Whether an item could be put in right now.</summary>
    public bool IsFree => IsUnlocked && !IsEquipped;

    public bool IsUnlocked
    {
        get => unlocked.Value;
        set
        {
            if (unlocked.Peek() == value)
                return;
            unlocked.Value = value;
            Data?.IsUnlocked.Value = value;
        }
    }

    /// <summary>"Equip all" leaves the item of a pinned slot where it is.</summary>
    public bool IsPinned
    {
        get;
        set
        {
            field = value;
            Data?.IsPinned.Value = value;
        }
    }

    /// <summary>Only fills the slot. <see cref="PlayerModel.EquipItem"/> also applies the item to the hero.</summary>
    public void Equip(ItemModel? newItem)
    {
        item.Value = newItem;
        Data?.ItemKey.Value = newItem?.Key ?? "";
    }

    public void Unequip() => Equip(null);

    public void BindToUserData(ItemSlotDataUd data)
    {
        unlocked.Value = data.IsUnlocked.Value;
        IsPinned = data.IsPinned.Value;
        Data = data;
    }
}
