using System.Collections.Immutable;
using Orvane.Game.Player.Items;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Player;

// What the hero owns, and how it comes by more.
public sealed partial class PlayerModel
{
    private readonly Observable<ImmutableArray<ItemModel>> items;
    private readonly Observable<ItemModel?> selectedItem;
    private readonly Computed<ImmutableArray<ItemModel>> unequippedItems;

    [Inject]
    private CheatsModel cheats = null!;

    /// <summary>In the order they were won.</summary>
    public ImmutableArray<ItemModel> Items => items.Value;

    /// <summary>The rarest first, and among equals the lowest level first.</summary>
    public ImmutableArray<ItemModel> UnequippedItems => unequippedItems.Value;

    public bool HasInventoryNotification => Items.Any(static item => item.ShowNotification);

    /// <summary>The item picked in the inventory.</summary>
    public ItemModel? SelectedItem
    {
        get => selectedItem.Value;
        set => selectedItem.Value = value;
    }

    public ItemModel? FindItem(string? key) => Items.FirstOrDefault(item => item.Key == key);

    /// <summary>Adds a new item and returns it. If it merged into an owned one, the one returned is not owned.</summary>
    public ItemModel CreateItem(ItemConfig itemConfig, int level)
    {
        var item = new ItemModel(Lifetime, itemConfig) { Level = level };
        AddItem(item, fromSave: false, applySilently: false);
        return item;
    }

    /// <summary>Adds a duplicate's levels to the owned copy; anything else is kept, and worn if a slot is free.</summary>
    public void AddItem(ItemModel item, bool fromSave, bool applySilently)
    {
        if (
            Items.FirstOrDefault(other => other.Key == item.Key && other.Config.Rarity == item.Config.Rarity) is
            { } owned
        )
        {
            var previousLevel = owned.Level;
            owned.Level += item.Level * cheats.DropMultiplier;
            if (!applySilently)
                GameContext.Get<WeaponRewardView>().Setup(owned, previousLevel, upgrade: true);
            return;
        }

        // The starting weapon is no news.
        if (!fromSave && !Items.IsEmpty)
        {
            if (!applySilently)
                GameContext.Get<WeaponRewardView>().Setup(item, 0, upgrade: false);
            item.ShowNotification = true;
        }
        AppendRecord(item);
        items.Value = Items.Add(item);
        EquipItem(item);
    }

    private ImmutableArray<ItemModel> ListUnequippedItems() =>
        [.. Items.Except(EquippedItems).OrderByDescending(item => item.Config.Rarity).ThenBy(item => item.Level)];
}
