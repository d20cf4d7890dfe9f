/*
 * Shows PlayerModel.SelectedItem and turns its buttons into calls on InventoryView and the item.
 * Render lets ItemCard draw the shared part, then fills in figures, buttons and the note about a
 * locked slot. The mode for swapping belongs to InventoryView; this panel only reads it to turn
 * the equip button into a cancel button. With nothing selected Render leaves the panel as it was.
 */
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.ItemDetails;

/// <summary>The panel of the selected item, with the buttons that equip and evolve it.</summary>
public sealed class InventoryItemContextMenu : View
{
    private const string TooLowStyle = "<color=#FF4876>";
    private const string GoalStyle = "<size=45><color=#DDC0FF>";
    private const float LockNoteGap = 8;

    [Authored]
    private ItemCard card = null!;

    [Authored]
    private Button closeButton = null!;

    [Authored]
    private Label itemPreviewField = null!;

    [Authored]
    private Label itemPreviewDamage = null!;

    [Authored]
    private Label itemPreviewDamageNext = null!;

    [Authored]
    private Label itemPreviewAttackSpeed = null!;

    [Authored]
    private SceneObject itemPreviewAttackSpeedRoot = null!;

    [Authored]
    private Button equipButton = null!;

    [Authored]
    private Label equipButtonText = null!;

    [Authored]
    private Sprite equipButtonSprite = null!;

    [Authored]
    private Sprite cancelButtonSprite = null!;

    /// <summary>Why the item cannot be put on yet, and what opens its slot.</summary>
    [Authored]
    private Label lockNote = null!;

    [Authored]
    private float lockNoteBottom = 196;

    [Authored]
    private float lockNoteDropWithoutStars = 35;

    [Authored]
    private Button evolveButton = null!;

    [Authored]
    private Label evolveButtonText = null!;

    [Authored]
    private SceneObject evolveButtonError = null!;

    [Authored]
    private Label itemEvolveWarningText = null!;

    [Inject]
    private InventoryView inventory = null!;

    [Inject]
    private PlayerModel player = null!;

    /// <summary>Shows a developer's text in place of an item.</summary>
    public void SelectStat(string title, string value)
    {
        card.Title.Text = title;
        itemPreviewField.Text = value;
        // Clearing the selection makes Render return early, so an update does not overwrite the
        // two texts set here.
        player.SelectedItem = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += () => inventory.Deselect();
        equipButton.Clicked += () => inventory.Equip();
        evolveButton.Clicked += Evolve;
    }

    protected override void OnEnable() => Initialize();

    protected override void Render()
    {
        if (player.SelectedItem is not { } item)
            return;

        card.Show(item, withAbilities: item.HasUnlockableAbility);
        ShowFigures(item);
        ShowEquipButton(item);
        ShowEvolveButton(item);
        // Has to follow card.Show, which sets the card's height afresh; the note's room is added
        // on top of that, and would be lost in the other order.
        ShowLockNote(item);
    }

    // The panel grows to make room for the note, which stands on the star row or, without one, where it would be.
    private void ShowLockNote(ItemModel item)
    {
        var whyNot = SlotLocks.WhyNotWearable(player, item);
        lockNote.Text = whyNot ?? "";
        lockNote.Object.Active = whyNot is not null;
        if (whyNot is null)
            return;

        var note = lockNote.Rect;
        // Adding is sound only because each Render starts from the height that ItemCard has just
        // computed; otherwise the panel would grow with each update.
        card.Rect.Height += note.Height + LockNoteGap;
        // With the default values the note stands at 196 for an item with stars and at 196 - 35 =
        // 161 for one without.
        note.Position = new Vector2(0, lockNoteBottom - (item.HasStars ? 0 : lockNoteDropWithoutStars));
    }

    private void ShowFigures(ItemModel item)
    {
        // Armour and weapons share the same two labels, so the pair is chosen once. Attack speed
        // is hidden for armour.
        var (now, next) = item.IsArmor ? (item.Armor, item.NextLevelArmor) : (item.Damage, item.NextLevelDamage);
        itemPreviewDamage.Text = ItemCard.TypeSprite(item).Tag + now.Format();
        itemPreviewDamageNext.Text = next.Format();
        itemPreviewAttackSpeedRoot.Active = !item.IsArmor;
        itemPreviewAttackSpeed.Text = LocalizationStrings
            .Get("INVENTORY_SECONDS")
            .Replace("{value}", item.Config.AttackCooldown.ToPlayerText());
    }

    private void ShowEquipButton(ItemModel item)
    {
        // The mode outranks the item's own state: while a swap waits, the button reads as cancel
        // whether or not the item is worn.
        var action = player.EquippedItems.Contains(item) ? "INVENTORY_UNEQUIP" : "INVENTORY_EQUIP";
        equipButtonText.Text = LocalizationStrings.Get(inventory.UnequipState ? "INVENTORY_CANCEL" : action);
        equipButton.Image.Sprite = inventory.UnequipState ? cancelButtonSprite : equipButtonSprite;
    }

    private void ShowEvolveButton(ItemModel item)
    {
        // The level turns red only while it is too low, and the goal that follows sets its own
        // size and colour. At level 7 of 10 that gives a red 7 and then "/10" in the goal's style.
        var level = $"{(item.CanEvolve ? "" : TooLowStyle)}{item.Level}";
        evolveButton.Object.Active = item.HasEvolution;
        evolveButtonText.Text =
            $"{LocalizationStrings.Get("INVENTORY_EVOLVE")} {level}{GoalStyle}/{item.LevelsToEvolve}";
        itemEvolveWarningText.Text = ItemTexts.WithEvolveLevel("INVENTORY_EVOLVE_REQUIREMENT", item);
    }

    private void Evolve()
    {
        // TryEvolve both checks and evolves; the error appears only when it returns false. Without
        // a selection the click does nothing.
        if (player.SelectedItem is { } item && !item.TryEvolve())
            evolveButtonError.Active = true;
    }
}
