/*
 * Draws one slot's lock, type and item, and tells a click from a long press on the same button.
 * Pointer down starts a timer, OnUpdate feeds it to Hold, and pointer up ends it through EndPress;
 * Select handles the button's click. The two paths meet in shouldBlockClick, by which a long press
 * cancels the click that follows. Initialize with a slot has to come before the first update,
 * which reads the model.
 */
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.Hud;

/// <summary>One slot of the item bar. A click selects its item; with the inventory open, a long press pins it.</summary>
public sealed class ItemSlotView : ItemCell, IPointerDown, IPointerUp
{
    private const float PinSeconds = 0.75f;
    private const float ClickSeconds = 0.2f;
    private static readonly string VipRequirement = $"VIP {SlotLocks.VipSlotLevel}";

    [Authored]
    private SceneObject locker = null!;

    [Authored]
    private SceneObject normalLocker = null!;

    [Authored]
    private SceneObject vipLocker = null!;

    [Authored]
    private Label vipText = null!;

    [Authored]
    private Image slotType = null!;

    [Authored]
    private Image fillBar = null!;

    [Authored]
    private SceneObject pin = null!;

    [Authored]
    private Sequence pinAnimation = null!;

    private InventoryView inventory = null!;
    private ItemSlotModel model = null!;
    /// <summary>
    /// Null while no press is being timed; 0 is a press that has just begun.
    /// </summary>
    private float? heldFor;
    private bool shouldBlockClick;

    public void Initialize(ItemSlotModel slot)
    {
        Initialize();
        inventory = GameContext.Get<InventoryView>();
        model = slot;
        // Without this, a second Initialize would subscribe Select twice.
        Button.ClearListeners();
        Button.Clicked += Select;
        fillBar.FillAmount = 0;
        if (slot.IsPinned)
            pinAnimation.Play();

        Render();
    }

    void IPointerDown.OnPointerDown(PointerEvent pointer)
    {
        // A long press may end without a click to consume the flag, which would then swallow the
        // next real one.
        shouldBlockClick = false;
        // Elsewhere no time is counted, so a press of any length remains a plain click.
        if (model.IsEquipped && inventory.IsOpened)
            heldFor = 0;
    }

    void IPointerUp.OnPointerUp(PointerEvent pointer) => EndPress();

    protected override void OnEnable() => Initialize();

    protected override void OnUpdate()
    {
        if (heldFor is { } seconds)
            Hold(seconds + Clock.Delta);

        pin.Active = model.IsPinned && inventory.IsOpened;
    }

    protected override void Render()
    {
        locker.Active = !model.IsUnlocked;
        normalLocker.Active = !model.IsVip;
        vipLocker.Active = model.IsVip;
        vipText.Text = model.IsVip ? VipRequirement : "";

        slotType.Sprite = Icons.SlotSprite(model.SlotType);
        slotType.SetNativeSize();
        slotType.Object.Active = !model.IsEquipped;
        ShowItem(model.ItemModel, isSelected: model.ItemModel == Player.SelectedItem);
    }

    private void Hold(float seconds)
    {
        heldFor = seconds;
        fillBar.FillAmount = seconds / PinSeconds;
        // A press let go after 0.5 seconds neither selects nor pins: it is past 0.2 but short of
        // 0.75.
        shouldBlockClick |= seconds >= ClickSeconds;
        if (seconds < PinSeconds)
            return;

        // Ending the press first stops the timer, so a finger kept down toggles the pin only once.
        // The click stays blocked for the release.
        EndPress();
        model.IsPinned = !model.IsPinned;
        if (model.IsPinned)
            pinAnimation.Play();
    }

    private void EndPress()
    {
        heldFor = null;
        fillBar.FillAmount = 0;
    }

    private void Select()
    {
        if (shouldBlockClick)
        {
            shouldBlockClick = false;
        }
        else if (!model.IsUnlocked)
        {
            // A padlock alone does not say what to do about it.
            GameContext.Get<HintView>().Show(SlotLocks.WhatOpens(model), RectTransform);
        }
        else if (model.ItemModel is { } item)
        {
            // The selected item's panel is a part of the inventory.
            inventory.Object.Active = true;
            inventory.SelectItem(item);
        }
    }
}
