/*
 * Holds the look that item cells share: level, rarity, icon, background, type badge and the
 * selected frame. A subclass calls ShowItem from its own Render and may then adjust RarityBg, as
 * InventoryItemView does for its large background. Services are fetched from GameContext on each
 * use instead of being injected.
 */
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.Inventory;

/// <summary>The square that stands for an item, in the inventory and in the item bar alike.</summary>
public abstract class ItemCell : View
{
    [Authored]
    private Label levelField = null!;

    [Authored]
    private Label? rarityField = null;

    [Authored]
    private Image icon = null!;

    [Authored]
    private Image typeAndRarity = null!;

    [Authored]
    private SceneObject selected = null!;

    [Authored]
    private ParticleEffect divineParticles = null!;

    [Authored]
    protected Image RarityBg { get; private set; } = null!;

    [Authored]
    protected Button Button { get; private set; } = null!;

    // Cells sit inside popups and rows, whose children nobody injects.
    protected static PlayerModel Player => GameContext.Get<PlayerModel>();

    protected static IconStyleConfig Icons => GameContext.Get<IconStyleConfig>();

    /// <summary>
    /// A null item is valid and yields an empty cell: the texts become empty, and the icon,
    /// background, badge and frame are hidden.
    /// </summary>
    protected void ShowItem(ItemModel? item, bool isSelected, bool withLevel = true)
    {
        var rarity = item?.Config.Rarity;
        levelField.Text = $"{item?.Level}";
        levelField.Object.Active = withLevel && item is not null;
        rarityField?.Text = $"{rarity}";
        selected.Active = item is not null && isSelected;
        divineParticles.Object.Active = rarity == Rarity.Divine;
        icon.Object.Active = RarityBg.Object.Active = typeAndRarity.Object.Active = item is not null;
        // Visibility has been settled above for both cases; from here on sprites are set, which
        // needs a config. An empty cell keeps its old sprites, but they are hidden.
        if (item?.Config is not { } config)
            return;

        icon.Sprite = config.Icon;
        RarityBg.Sprite = Icons.RarityStyle(config.Rarity).Sprite;
        typeAndRarity.Sprite = Icons.BadgeSprite(config);
        typeAndRarity.Color = GameContext.Get<ItemsProvider>().GetRarityColor(config.Rarity);
    }
}
