using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.Inventory;

/// <summary>Fills every slot that is not pinned with the strongest items, those of a preferred kind first.</summary>
public sealed class InventoryEquipAllButton : View
{
    [Authored]
    private Button button = null!;

    [Authored]
    private SceneObject locker = null!;

    [Authored]
    private Image weaponTypeImage = null!;

    /// <summary>Goes by strength alone.</summary>
    [Authored]
    private bool isEquipBest = false;

    [Authored]
    private Sprite equipBestSprite = null!;

    /// <summary>Worn while the player owns nothing of the kind. The button stays live, to say what brings one.</summary>
    [Authored]
    private Sprite lockedSprite = null!;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private IconStyleConfig style = null!;

    [Authored]
    public WeaponType WeaponType { get; private set; }

    [Authored]
    public WeaponType ArmorType { get; private set; }

    private Sprite? openSprite;

    private bool IsLocked => !player.Items.Any(item => item.Config.DamageType == WeaponType);

    protected override void OnCreate()
    {
        base.OnCreate();
        openSprite = button.Image.Sprite;
        button.Clicked += EquipAll;
    }

    protected override void OnEnable() => Initialize();

    protected override void Render()
    {
        var isLocked = IsLocked;
        locker.Active = isLocked;
        button.Image.Sprite = isLocked ? lockedSprite : openSprite;
        weaponTypeImage.Sprite = isEquipBest ? equipBestSprite : style.WeaponTypeSprite(WeaponType);
    }

    private void EquipAll()
    {
        // A padlock alone does not say what to do about it.
        if (IsLocked)
        {
            GameContext.Get<HintView>().Show(SlotLocks.WhatOpens(WeaponType), RectTransform);
            return;
        }

        var before = Worn();
        // Measured as the damage total beside the list measures it, with the hero's own stats of each kind.
        Refill(ItemSlotType.Weapon, WeaponType, item => item.DpsWith(player.Unit));
        Refill(ItemSlotType.Helmet, ArmorType, item => item.Armor);
        Refill(ItemSlotType.Shield, ArmorType, item => item.Armor);
        // A click that changes nothing would otherwise look as though the button did not work.
        if (!TellWhatWaits() && Worn().SequenceEqual(before))
            GameContext.Get<HintView>().Show(LocalizationStrings.Get("INVENTORY_BEST_WORN"), RectTransform);
    }

    private List<ItemModel?> Worn() => player.ItemSlots.Select(slot => slot.ItemModel).ToList();

    // A new item that no open slot can take would otherwise be passed over without a word.
    private bool TellWhatWaits()
    {
        var waiting = player.UnequippedItems.FirstOrDefault(item =>
            item.ShowNotification && SlotLocks.LockedFor(player, item.Config.SlotType) is not null
        );
        if (waiting is null || SlotLocks.WhyNotWearable(player, waiting) is not { } why)
            return false;
        GameContext.Get<HintView>().Show(why, RectTransform);
        return true;
    }

    private void Refill(ItemSlotType type, WeaponType preferred, Func<ItemModel, double> strength)
    {
        foreach (var slot in player.ItemSlots)
        {
            if (slot.SlotType == type && slot is { IsPinned: false, ItemModel: { } worn })
                player.UnequipItem(worn);
        }

        var candidates = player
            .UnequippedItems.Where(item => item.Config.SlotType == type)
            .OrderByDescending(item => isEquipBest || item.Config.DamageType == preferred)
            .ThenByDescending(strength);
        foreach (var item in candidates)
        {
            if (!player.EquipItem(item))
                return;
        }
    }
}
