/*
 * Draws the cards of stat and chest lots and explains their lock. SetupChest runs from Setup,
 * before the first Render, and leaves the chest's definition in chestDef; RenderPricedLot then
 * takes price, lock and amount from the shared model on each Render. A lot that can be claimed
 * swaps its price for the claim text and sprite, and shows the badge.
 */
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Currency;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Locations;

namespace Orvane.Game.Meta.Shop;

// Stat and chest lots, which cost gems.
public sealed partial class ShopItemView
{
    [Authored]
    private Sprite purchaseButtonSprite = null!;

    [Authored]
    private Sprite claimButtonSprite = null!;

    [Authored]
    private ShopItemIconView iconView = null!;

    [Authored]
    private Label footerAmountText = null!;

    [Authored]
    private Label statNameText = null!;

    [Authored]
    private SceneObject notification = null!;

    [Authored]
    private SceneObject lockedState = null!;

    [Authored]
    private Label lockedText = null!;

    [Authored]
    private ShopItemRarityContainer rarityContainer = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private ChestsConfig chests = null!;

    /// <summary>
    /// Null for a stat lot, and for a chest lot whose key finds no chest; such a chest card draws
    /// its icons with a null sprite.
    /// </summary>
    private ChestDef? chestDef;

    private void SetupChest()
    {
        chestDef = chests.GetOrLog(Def.ChestKey);
        if (chestDef is null)
            return;
        rarityContainer.Object.Active = true;
        rarityContainer.SetupChestDrops(chestDef);
        // The row of marks takes extra room, which ShopView must know of when it sizes the grid's
        // cells.
        PreferredHeight += rarityContainer.RectTransform.Size.Y;
    }

    /// <summary>Bound to the padlock of a lot that is still locked: a line beside the card says which island opens it.</summary>
    public void ExplainLock()
    {
        if (model.IsUnlocked)
            return;
        var island = LocalizationStrings.Get(LocationConfig.NameKeyOf(Def.RequiredLocationNumber));
        var text = LocalizationStrings.Get("SHOP_OPENS_AT_ISLAND").Replace("{island}", island);
        GameContext.Get<HintView>().Show(text, RectTransform);
    }

    private void RenderPricedLot()
    {
        // ShopView builds no card for a locked stat lot, because its TotalValue is 0; a chest
        // keeps its Value while locked, and so can show the padlock.
        lockedState.Active = !model.IsUnlocked;
        lockedText.Text = LocalizationStrings
            .Get("SHOP_UNLOCKS_AT_ISLAND")
            .Replace("{number}", $"{Def.RequiredLocationNumber}");
        // CanPurchase looks only at claims and gems, so the island has to be checked here as well.
        buyButton.Interactable = model.IsUnlocked && model.CanPurchase;
        buyButton.Image.Sprite = model.CanClaim ? claimButtonSprite : purchaseButtonSprite;
        notification.Active = model.CanClaim;
        costText.Text = model.CanClaim ? LocalizationStrings.Get("SHOP_CLAIM") : Gems.WithIcon(Def.Cost);

        if (Def.LotType == ShopLotType.Chest)
        {
            amountText.Text = LocalizationStrings.Get($"SHOP_ITEM_NAME_{Def.Key}");
            footerAmountText.Enabled = model.IsUnlocked;
            footerAmountText.Text = $"x{model.TotalValue.Format()}";
            iconView.Render(Def.IconType, chestDef?.ClosedSprite);
            return;
        }

        var sprite = icons.StatSprite(Def.StatType);
        amountText.Text = $"{sprite.Tag} +{model.TotalValue.Format()}";
        statNameText.Text = LocalizationStrings.Get($"STAT_{Def.StatType}");
        iconView.Render(Def.IconType, sprite);
    }
}
