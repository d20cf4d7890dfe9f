/*
 * Fills the shared part of an item panel from one item and fits the panel's height to it. Show is
 * the entry point and can be called again for another item, so everything it changes is set anew,
 * the height from a remembered starting value. Between calls OnLateUpdate does one thing: it makes
 * the rarity text of a mythical item shimmer.
 */
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.ItemDetails;

/// <summary>What both item panels show: the cell, name, rarity, kind, abilities and next star. It grows to hold them.</summary>
public sealed class ItemCard : UiComponent
{
    private const float StarRowGiveBack = 0.25f;
    private const float ShimmerTurnsPerSecond = 0.5f;
    private const float ShimmerSaturation = 0.25f;

    [Authored]
    private InventoryItemView itemPreview = null!;

    [Authored]
    private Label rarityText = null!;

    [Authored]
    private Label mainStatText = null!;

    [Authored]
    private Label typeText = null!;

    [Authored]
    private ItemAbilitiesView abilitiesView = null!;

    [Authored]
    private ItemStarsView starsView = null!;

    /// <summary>
    /// The authored height, taken on the first Show before anything has changed it. Measuring it
    /// later would include room added for an earlier item.
    /// </summary>
    private float? defaultHeight;
    private float colorOffset;

    [Authored]
    public Label Title { get; private set; } = null!;

    private static IconStyleConfig Icons => GameContext.Get<IconStyleConfig>();

    /// <summary>The icon of what the item deals or guards against.</summary>
    public static Sprite TypeSprite(ItemModel item) =>
        item.IsArmor
            ? Icons.StatSprite(item.Config.DamageStatTypeFlat)
            : Icons.WeaponTypeSprite(item.Config.DamageType);

    public void Show(ItemModel item, bool withAbilities)
    {
        itemPreview.Initialize(item, enableNotification: true);
        Title.Text = ItemTexts.Name(item);
        mainStatText.Text = ItemTexts.MainStat(item);
        typeText.Text = TypeSprite(item).Tag + LocalizationStrings.Get($"WEAPON_TYPE_{item.Config.DamageType}");
        ShowRarity(item);

        // Runs before the height is worked out, because GetHeight counts the abilities of the item
        // given here.
        abilitiesView.Setup(item);
        starsView.Object.Active = item.HasStars;
        if (item.HasStars)
            starsView.Setup(item);

        defaultHeight ??= Rect.Height;
        // Without stars a quarter of the star row's height is given back: a row of 80 makes the
        // panel 20 shorter. Callers may add to the result afterwards, as InventoryItemContextMenu
        // does for its note.
        Rect.Height =
            defaultHeight.Value
            + (withAbilities ? abilitiesView.GetHeight() : 0)
            - (item.HasStars ? 0 : StarRowGiveBack * starsView.RectTransform.Height);
    }

    protected override void OnLateUpdate()
    {
        // Also returns while no item has been shown, since a null rarity is not equal to Mythical.
        if (itemPreview.Model?.Config.Rarity != Rarity.Mythical)
            return;

        rarityText.Color = Color.FromHsv(colorOffset, ShimmerSaturation, 1);
        // The hue wraps round at 1, and half a turn per second takes it through all colours in two
        // seconds.
        colorOffset = Scalar.Repeat(colorOffset + ShimmerTurnsPerSecond * Clock.Delta, 1);
    }

    private void ShowRarity(ItemModel item)
    {
        var style = Icons.RarityStyle(item.Config.Rarity);
        var code = GameContext.Get<ItemsProvider>().GetRarityColorCode(item.Config.Rarity);
        // The colour tag is left out when the style has a gradient, so that the text is coloured
        // by one or the other.
        rarityText.Text = (style.HasGradient ? "" : $"<color={code}>") + ItemTexts.Rarity(item);
        rarityText.Gradient = style.HasGradient ? style.Gradient : null;
        // Removes the tint that the shimmer leaves behind when the card goes from a mythical item
        // to another.
        rarityText.Color = Color.White;
    }
}
