/*
 * Draws one item by handing the common parts to ItemCell.ShowItem, then adds what belongs to this
 * cell alone: badges, a marker for a locked slot, particles and a large background. Initialize has
 * to run for each item the cell is given, because it stores the item, rewires the click and
 * renders. Two authored flags settle what a click does: it opens the details, selects the item, or
 * is left alone.
 */
using Orvane.Game.Player.ItemDetails;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.Inventory;

/// <summary>One item as a cell: in the inventory, or as the preview of a reward.</summary>
public sealed class InventoryItemView : ItemCell, IValidated
{
    private const float AuraInset = 25;

    [Authored]
    private Image? rarityBgLarge = null;

    /// <summary>A preview cannot be selected.</summary>
    [Authored]
    private bool isPreview = false;

    [Authored]
    private bool hideLevel = false;

    /// <summary>A click opens the item's details.</summary>
    [Authored]
    private bool showInfo = false;

    [Authored]
    private SceneObject notification = null!;

    [Authored]
    private SceneObject info = null!;

    /// <summary>Marks an item in the grid that no open slot can take yet.</summary>
    [Authored]
    private SceneObject? slotLocked = null;

    [Authored]
    private List<ParticleEffect> mythicalParticles = [];

    private readonly Observable<ItemModel?> model = new(null);
    private bool enableNotification;

    public ItemModel? Model => model.Value;

    /// <summary>
    /// Without the null check an empty cell would count as selected whenever the player has nothing
    /// selected, since null equals null.
    /// </summary>
    public bool IsItemSelected => Model is not null && Model == Player.SelectedItem;

    public void Initialize(ItemModel? item, bool enableNotification)
    {
        Initialize();
        model.Value = item;
        this.enableNotification = enableNotification;

        // A cell that is only to look at leaves the click to whatever it lies on.
        Button.Enabled = showInfo || !isPreview;
        if (Button.Enabled)
        {
            // The same cell can be initialised again with another item, and without this the
            // handlers would pile up and one click would act several times.
            Button.ClearListeners();
            Button.Clicked += showInfo ? OpenDetails : Select;
        }

        // The notification flag is a plain field, so the explicit call makes sure its new value is
        // drawn.
        Render();
    }

    public IEnumerable<Flaw> Validate()
    {
        // Render indexes the last effect without a check, so an empty list would throw there.
        if (mythicalParticles.Count == 0)
            yield return "'mythicalParticles' needs at least the aura.";
    }

    protected override void Render()
    {
        var item = Model;
        ShowItem(item, !isPreview && IsItemSelected, withLevel: !hideLevel);
        notification.Active = enableNotification && item is { ShowNotification: true };
        info.Active = showInfo && item is not null;
        slotLocked?.Active =
            !isPreview && item is not null && SlotLocks.LockedFor(Player, item.Config.SlotType) is not null;

        foreach (var effect in mythicalParticles)
            effect.Object.Active = item?.Config.Rarity == Rarity.Mythical;

        // The last effect in the list is the aura, sized from the cell: a width of 145 gives a
        // start size of 120.
        mythicalParticles[^1].StartSize = RectTransform.Width - AuraInset;
        ShowLargeBackground(item);
    }

    private void ShowLargeBackground(ItemModel? item)
    {
        if (rarityBgLarge is null)
            return;

        var isLarge = item is not null && Icons.RarityStyle(item.Config.Rarity).UseLargeRarityBg;
        rarityBgLarge.Sprite = RarityBg.Sprite;
        rarityBgLarge.Object.Active = isLarge;
        // ShowItem has just switched the normal background on or off; this can only switch it off
        // further, so an empty cell stays without one. It must therefore run after ShowItem.
        RarityBg.Object.Active &= !isLarge;
    }

    private void OpenDetails()
    {
        if (Model is { } item)
            GameContext.Get<UINavigator>().Open<ItemMiniView>(UIConstants.ItemMiniView)?.Setup(item);
    }

    private void Select()
    {
        if (Model is { } item)
            GameContext.Get<InventoryView>().SelectItem(item);
    }
}
