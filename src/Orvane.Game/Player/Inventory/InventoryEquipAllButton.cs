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

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private IconStyleConfig style = null!;

    [Authored]
    public WeaponType WeaponType { get; private set; }

    [Authored]
    public WeaponType ArmorType { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += EquipAll;
    }

    protected override void OnEnable() => Initialize();

    protected override void Render()
    {
        button.Interactable = player.Items.Any(item => item.Config.DamageType == WeaponType);
        locker.Active = !button.Interactable;
        weaponTypeImage.Sprite = isEquipBest ? equipBestSprite : style.WeaponTypeSprite(WeaponType);
    }

    private void EquipAll()
    {
        // Measured as the damage total beside the list measures it, with the hero's own stats of each kind.
        Refill(ItemSlotType.Weapon, WeaponType, item => item.DpsWith(player.Unit));
        Refill(ItemSlotType.Helmet, ArmorType, item => item.Armor);
        Refill(ItemSlotType.Shield, ArmorType, item => item.Armor);
        TellWhatWaits();
    }

    // A new item that no open slot can take would otherwise be passed over without a word.
    private void TellWhatWaits()
    {
        var waiting = player.UnequippedItems.FirstOrDefault(item =>
            item.ShowNotification && SlotLocks.LockedFor(player, item.Config.SlotType) is not null
        );
        if (waiting is not null && SlotLocks.WhyNotWearable(player, waiting) is { } why)
            GameContext.Get<HintView>().Show(why, RectTransform);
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
