/*
 * Lists the items that are not worn and carries out selecting, equipping and swapping. The
 * selection itself lives in PlayerModel.SelectedItem, which the item panel reads too; this view
 * adds only UnequipState, the mode in which a swap waits for a click. Cells report clicks to
 * SelectItem and the panel's button calls Equip. A completed equip, unequip or swap ends in
 * Deselect, which clears both the selection and the mode.
 */
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.Inventory;

/// <summary>The screen of items that are owned but not worn, where one is selected, equipped or swapped.</summary>
public sealed class InventoryView : View
{
    [Authored]
    private InventoryItemView itemTemplate = null!;

    [Authored]
    private SceneObject slotsContainer = null!;

    [Authored]
    private SceneObject itemPreviewRoot = null!;

    [Authored]
    private SceneObject itemPreviewMask = null!;

    [Authored]
    private SceneObject unequipMask = null!;

    [Authored]
    private SceneObject emptyHint = null!;

    [Authored]
    private Label swapHint = null!;

    [Inject]
    private PlayerModel player = null!;

    private readonly Observable<bool> unequipState = new(false);

    public bool IsOpened => Object.IsActiveInTree;

    /// <summary>Every slot for the selected item is full, and the next click on a worn item swaps the two.</summary>
    public bool UnequipState
    {
        get => unequipState.Value;
        private set => unequipState.Value = value;
    }

    /// <summary>
    /// The meaning of a click depends on the mode. Normally it selects the item and clears its
    /// "new" badge. While a swap is waiting, the clicked item is the one to take off, and the
    /// selected one goes on in its place; a click on an item that is not worn or is of another slot
    /// type is ignored.
    /// </summary>
    public void SelectItem(ItemModel item)
    {
        if (!UnequipState)
        {
            player.SelectedItem = item;
            item.ShowNotification = false;
        }
        else if (player.SelectedItem is { } waiting && CanReplace(item, waiting))
        {
            Replace(item, waiting);
        }
    }

    /// <summary>Puts the selected item on or takes it off; while a swap is waiting, cancels that.</summary>
    public void Equip()
    {
        // The branches are tried in order: cancel a waiting swap, take off a worn item, put it on,
        // swap with the only candidate, and last ask the player. Cancelling comes first, so that
        // the button never equips while it serves as the cancel button.
        if (player.SelectedItem is not { } item)
            return;

        if (UnequipState)
        {
            UnequipState = false;
        }
        else if (player.EquippedItems.Contains(item))
        {
            player.UnequipItem(item);
            Deselect();
        }
        else if (player.EquipItem(item))
        {
            Deselect();
        }
        else if (player.EquippedItems.Where(worn => CanReplace(worn, item)).ToList() is [var only])
        {
            Replace(only, item);
        }
        else
        {
            // Taken for no candidates as well as for several; SwapHint then chooses the fitting
            // text.
            UnequipState = true;
        }
    }

    public void Deselect()
    {
        player.SelectedItem = null;
        UnequipState = false;
    }

    protected override void OnEnable() => Initialize();

    protected override void OnStart() =>
        new ViewContainer<InventoryItemView, ItemModel>(slotsContainer, itemTemplate)
            .BindTo(Lifetime, ListItems)
            .Setup((cell, item) => cell.Initialize(item, enableNotification: true));

    protected override void OnDisable()
    {
        // Closing the screen drops the selection, so a half-finished swap does not wait for the
        // next opening.
        base.OnDisable();
        Deselect();
    }

    protected override void Render()
    {
        var hasSelection = player.SelectedItem is not null;
        // The selection can be cleared from elsewhere, as SelectStat in the item panel does, and a
        // swap with no item to put on has no meaning. This stands before the masks are set, so
        // that they show the corrected mode.
        if (!hasSelection)
            UnequipState = false;

        itemPreviewRoot.Active = itemPreviewMask.Active = hasSelection;
        unequipMask.Active = UnequipState;
        swapHint.Text = SwapHint(player.SelectedItem);
        emptyHint.Active = player.UnequippedItems.IsEmpty;
    }

    // With every slot of its type locked there is nothing to replace, and the line says so instead.
    private string SwapHint(ItemModel? item) =>
        item is not null && SlotLocks.LockedFor(player, item.Config.SlotType) is not null
            ? LocalizationStrings.Get($"INVENTORY_SWAP_LOCKED_{item.Config.SlotType}")
            : LocalizationStrings.Get("INVENTORY_SWAP_HINT");

    /// <summary>
    /// Rarity decides first, then level, then strength, which is armour for armour and DPS for
    /// weapons. A rare item of level 1 thus stands before a less rare one of level 20.
    /// </summary>
    private IEnumerable<ItemModel> ListItems() =>
        player
            .Items.Except(player.EquippedItems)
            .OrderByDescending(item => item.Config.Rarity)
            .ThenByDescending(item => item.Level)
            .ThenByDescending(item => item.IsArmor ? item.Armor : item.DPS);

    private bool CanReplace(ItemModel worn, ItemModel item) =>
        worn.Config.SlotType == item.Config.SlotType && player.EquippedItems.Contains(worn);

    /// <summary>
    /// The worn item comes off first to free its slot; in the other order EquipItem would still
    /// find the slots full.
    /// </summary>
    private void Replace(ItemModel worn, ItemModel item)
    {
        player.UnequipItem(worn);
        player.EquipItem(item);
        Deselect();
    }
}
