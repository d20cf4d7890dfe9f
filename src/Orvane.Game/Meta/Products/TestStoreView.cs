/*
 * Puts a test order before the player and passes the answer back to it. Ask opens the popup and
 * hands it the order, which the field holds until it is answered. Confirm and Cleanup both get it
 * through TakeOrder, which empties the field, so whichever comes first decides and the other finds
 * nothing.
 */
using Orvane.Platform.Store;

namespace Orvane.Game.Meta.Products;

/// <summary>The test store's question: confirm, or cancel. Closing it any other way cancels too.</summary>
public sealed class TestStoreView : PopupView
{
    public const string Address = "ui/shop/test_store";

    [Authored]
    private Image icon = null!;

    [Authored]
    private Label nameText = null!;

    [Authored]
    private Label amountText = null!;

    [Authored]
    private Label vipPointsText = null!;

    [Authored]
    private Label priceText = null!;

    [Authored]
    private Button confirmButton = null!;

    [Inject]
    private ProductDelivery delivery = null!;

    [Inject]
    private ProductCatalog catalog = null!;

    private TestOrder? order;

    /// <summary>
    /// If the popup does not open, the order is cancelled at once rather than left without an
    /// answer.
    /// </summary>
    public static void Ask(TestOrder order)
    {
        if (GameContext.Get<UINavigator>().Open<TestStoreView>(Address) is { } view)
            view.Setup(order);
        else
            order.Cancel();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        // Still holding the order here means that it was not confirmed, so it is cancelled.
        TakeOrder()?.Cancel();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        confirmButton.Clicked += Confirm;
    }

    private void Setup(TestOrder newOrder)
    {
        order = newOrder;
        var info = delivery.Describe(order.ProductId);
        icon.Sprite = info?.Icon;
        amountText.Text = info?.Amount ?? "";
        // Families such as the passes have an empty amount, and their label is hidden; the price
        // is treated likewise when none is quoted.
        amountText.Object.Active = amountText.Text.Length > 0;
        nameText.Text = ProductNames.Of(order.ProductId);
        priceText.Text = delivery.PriceOf(order.ProductId) ?? "";
        priceText.Object.Active = priceText.Text.Length > 0;
        // An id that the catalogue lacks falls back to None, which reads as "+0".
        vipPointsText.Text = catalog.VipPointsText(catalog.GetProductConfig(order.ProductId)?.Key ?? ProductKey.None);
    }

    private void Confirm()
    {
        // The order is taken before Close, so that a cleanup caused by closing cannot cancel it.
        // It is confirmed last, after this popup has been told to close, as delivery may open a
        // popup of its own.
        var confirmed = TakeOrder();
        Close();
        confirmed?.Confirm();
    }

    private TestOrder? TakeOrder()
    {
        var taken = order;
        order = null;
        return taken;
    }
}
