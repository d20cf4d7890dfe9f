/*
 * Shows one lot as a card and turns a click into a purchase. Setup must come after injection and
 * before any click: it stores the model that Def and Render read, fills the parts that stay the
 * same, and then starts the reaction that redraws the card. Gem packs take their price from
 * ProductDelivery and learn of their delivery through its Delivered event; stat and chest lots are
 * drawn by RenderPricedLot.
 */
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Currency;
using Orvane.Game.Meta.Products;

namespace Orvane.Game.Meta.Shop;

/// <summary>The card of one lot.</summary>
public sealed partial class ShopItemView : BaseView
{
    /// <summary>Gems came from a card, or from another offer of gem packs. Its listeners belong to the current run.</summary>
    // A finished game's counters must not stay reachable from the next one.
    public static event Action<GemsReceivedSignal> OnGemsReceived
    {
        add => PerRun<GemsListeners>.Value.All += value;
        remove => PerRun<GemsListeners>.Value.All -= value;
    }

    // The second half of a double click must buy nothing, least of all after a free claim.
    private const float DoubleClickSeconds = 0.5f;

    [Authored]
    private Image background = null!;

    [Authored]
    private Button buyButton = null!;

    [Authored]
    private Label amountText = null!;

    [Authored]
    private Label costText = null!;

    [Authored]
    private ParticleEffect buyVfx = null!;

    [Authored]
    private Image icon = null!;

    [Authored]
    private UiRect vipPointsContainer = null!;

    [Authored]
    private Label vipPointsAmount = null!;

    [Inject]
    private ProductCatalog catalog = null!;

    [Inject]
    private ProductDelivery products = null!;

    private ShopLotModel model = null!;
    private bool isResting;

    /// <summary>
    /// Starts as the card's own height and grows by the points row of a gem pack or the rarity row
    /// of a chest, so it is final only after Setup.
    /// </summary>
    public float PreferredHeight { get; private set; }

    private ShopLotDef Def => model.Def;

    public void Setup(ShopLotModel lot)
    {
        model = lot;
        Object.Name = lot.Key;
        PreferredHeight = RectTransform.Size.Y;
        background.Sprite = Def.Card ?? background.Sprite;
        if (Def.LotType == ShopLotType.Gems)
            SetupGemPack();
        else if (Def.LotType == ShopLotType.Chest)
            SetupChest();

        Initialize();
        Reaction.Start(Lifetime, Render);
    }

    /// <summary>Bound to the buy button.</summary>
    public void TryPurchase()
    {
        if (isResting || !model.CanPurchase)
            return;

        model.Purchase();
        // A gem pack has only been requested at this point, so it gets neither the effect nor the
        // pause; OnDelivered follows when the product arrives.
        if (Def.LotType == ShopLotType.Gems)
            return;
        buyVfx.Play();
        // The part of Rest before its await runs at once, so the flag is already up when this
        // method returns.
        Rest().Forget();
    }

    /// <summary>
    /// Only gem packs subscribe, and removing a handler that was not added does nothing; products
    /// is null if the card dies before injection.
    /// </summary>
    protected override void OnDestroy() => products?.Delivered -= OnDelivered;

    protected override void Render()
    {
        if (Def.LotType == ShopLotType.Gems)
            costText.Text = products.PriceText(Def.ProductKey);
        else
            RenderPricedLot();
    }

    private async Task Rest()
    {
        isResting = true;
        await Wait.RealSeconds(DoubleClickSeconds);
        isResting = false;
    }

    private void SetupGemPack()
    {
        icon.Sprite = Def.Sprite;
        amountText.Text = Gems.WithIcon(Def.Value);
        vipPointsContainer.Object.Active = true;
        vipPointsAmount.Text = catalog.VipPointsText(Def.ProductKey);
        PreferredHeight += vipPointsContainer.Size.Y;
        products.Delivered += OnDelivered;
    }

    public static void RaiseGemsReceived(GemsReceivedSignal signal) => PerRun<GemsListeners>.Value.All?.Invoke(signal);

    private void OnDelivered(PurchaseRewardInfo info)
    {
        // Each gem card hears of each delivery, so it answers only for its own product, and only
        // while it is active.
        if (Object.IsActiveInTree && info.ProductId == catalog.GetProductId(Def.ProductKey))
            PerRun<GemsListeners>.Value.All?.Invoke(GemsReceivedSignal.For(RectTransform, Def.Value));
    }

    private sealed class GemsListeners
    {
        public Action<GemsReceivedSignal>? All;
    }
}
