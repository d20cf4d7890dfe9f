/*
 * Draws the banner for one product and passes a click on its button to ProductDelivery as a
 * request. Render reads the flags, the price and the points afresh each time, so it needs no
 * handler of its own for a finished purchase.
 */
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Meta.Products;

namespace Orvane.Game.Meta.Shop;

/// <summary>Offers the product that switches ads off, once the player has met ads.</summary>
public sealed class NoAdsBannerView : View
{
    [Authored]
    private ProductKey productKey = ProductKey.NoAds;

    [Authored]
    private SceneObject content = null!;

    [Authored]
    private SceneObject purchasedLabel = null!;

    [Authored]
    private Button button = null!;

    [Authored]
    private Label vipPoints = null!;

    [Authored]
    private Label priceText = null!;

    [Inject]
    private ABTestService abTests = null!;

    [Inject]
    private UserModel user = null!;

    [Inject]
    private ProductCatalog catalog = null!;

    [Inject]
    private ProductDelivery products = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += () => products.Request(productKey);
    }

    protected override void OnEnable() => Initialize();

    protected override void Render()
    {
        var isPurchased = user.NoAdsPurchased.Value;
        // Neither condition is enough alone. A purchase does not hide the content; it only swaps
        // the button for the label.
        content.Active = abTests.IsNoAdsEnabled() && user.RewardedDelayFromStartUnlocked.Value;
        vipPoints.Text = catalog.VipPointsText(productKey);
        priceText.Text = products.PriceText(productKey);
        button.Object.Active = !isPurchased;
        purchasedLabel.Active = isPurchased;
        // A bought banner goes to the end of its siblings, leaving the places before it to them.
        if (isPurchased)
            Object.MoveToLast();
    }
}
