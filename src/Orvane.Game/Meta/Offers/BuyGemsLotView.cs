/*
 * Fills a gem pack's row and follows its purchase to the end. A click starts the lot's purchase,
 * but the row reacts only when ProductDelivery raises Delivered for the same product. It then
 * signals the gems received and raises OnPurchased, on which BuyGemsPopupView closes. Cleanup
 * undoes the subscriptions that Setup makes, so the two must stay paired.
 */
using Orvane.Game.Meta.Currency;
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Shop;

namespace Orvane.Game.Meta.Offers;

/// <summary>One pack of the gem packs popup.</summary>
public sealed class BuyGemsLotView : View
{
    [Authored]
    private Image icon = null!;

    [Authored]
    private Label amountText = null!;

    [Authored]
    private Button buyButton = null!;

    [Authored]
    private Label vipPointsText = null!;

    [Authored]
    private Label priceText = null!;

    [Inject]
    private ProductCatalog catalog = null!;

    [Inject]
    private ProductDelivery products = null!;

    private ShopLotModel model = null!;

    public event Action? OnPurchased;

    public void Setup(ShopLotModel lot)
    {
        // Set before Initialize, as Render takes the product key from it for the price.
        model = lot;
        icon.Sprite = lot.Def.Sprite;
        amountText.Text = Gems.WithIcon(lot.Def.Value);
        vipPointsText.Text = catalog.VipPointsText(lot.Def.ProductKey);
        buyButton.Clicked += lot.Purchase;
        products.Delivered += OnDelivered;
        Initialize();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        buyButton.ClearListeners();
        // ProductDelivery is not owned by this row, so a handler left on it would keep the row
        // reacting after its cleanup.
        products.Delivered -= OnDelivered;
        OnPurchased = null;
    }

    protected override void Render() => priceText.Text = products.PriceText(model.Def.ProductKey);

    private void OnDelivered(PurchaseRewardInfo info)
    {
        // Delivered is raised for products of other rows and families too, so the id is compared
        // first.
        if (info.ProductId != catalog.GetProductId(model.Def.ProductKey))
            return;
        ShopItemView.RaiseGemsReceived(GemsReceivedSignal.For(RectTransform, model.Def.Value));
        OnPurchased?.Invoke();
    }
}
