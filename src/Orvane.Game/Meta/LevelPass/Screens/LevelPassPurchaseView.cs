/*
 * Shows the offer for one pass and starts its purchase. The static Open finds the pass, opens the
 * popup and calls Setup, which fills the texts and keeps the product key for later. The buy button
 * only sends a request; the popup closes when the delivery reports that same product. The delivery
 * event is subscribed in Initialize and released in Cleanup, so the two must stay a pair.
 */
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.LevelPass.Screens;

/// <summary>Offers the paid track of one pass, and closes once that is delivered.</summary>
public sealed class LevelPassPurchaseView : PopupView
{
    public const string Address = "ui/level_pass/purchase";

    [Authored]
    private Button closeButton = null!;

    [Authored]
    private Button buyButton = null!;

    [Authored]
    private Label passTitle = null!;

    [Authored]
    private Label passLabel = null!;

    [Authored]
    private Label rewardsText = null!;

    [Authored]
    private Label vipPointsText = null!;

    [Authored]
    private Label priceText = null!;

    [Authored]
    private LevelPassIslandList islands = null!;

    [Inject]
    private ProductCatalog catalog = null!;

    [Inject]
    private ProductDelivery delivery = null!;

    private ProductKey productKey;

    /// <summary>Opens the offer of a pass, if there is one at that index.</summary>
    public static void Open(int passIndex)
    {
        if (GameContext.Get<LevelPassModel>().Passes.ElementAtOrDefault(passIndex) is not { } pass)
            return;
        var offer = GameContext.Get<UINavigator>().Open<LevelPassPurchaseView>(Address, withBackground: false);
        // Indexes start at 0 and the numbers shown at 1, so the pass at index 0 is offered as
        // number 1.
        offer?.Setup(pass, passIndex + 1);
    }

    /// <summary>The sum of a pass's golden stat rewards, as a fraction.</summary>
    public static double SumStatBonuses(LevelPassDef def) =>
        def.Tiers.Sum(tier => BonusOf(tier.FreeReward) + BonusOf(tier.PaidReward));

    public void Setup(LevelPassDef def, int passNumber)
    {
        // Set first, because the VIP text, the price in Render, the buy button and OnDelivered
        // work from this field.
        productKey = def.ProductKey;
        passTitle.Text = LocalizationStrings.Get("LEVEL_PASS_TIER", passNumber);
        passLabel.Text = LocalizationStrings.Get("LEVEL_PASS_TIER_ISLANDS", passNumber);
        rewardsText.Text = DescribeBonus(SumStatBonuses(def));
        vipPointsText.Text = catalog.VipPointsText(productKey);
        islands.Show(def.Islands);
        // Draws the price again, now that the product key is known.
        Render();
    }

    public override void Initialize()
    {
        base.Initialize();
        delivery.Delivered += OnDelivered;
    }

    public override void Cleanup()
    {
        delivery.Delivered -= OnDelivered;
        base.Cleanup();
    }

    // Also when the language changes while the offer is open.
    protected override void Render() => priceText.Text = delivery.PriceText(productKey);

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
        // The lambda reads productKey at the click, so it can be hooked up before Setup has chosen
        // the pass.
        buyButton.Clicked += () => delivery.Request(productKey);
    }

    /// <summary>
    /// Counts gold stats with a custom modifier and looks into bundles, however deeply nested. A
    /// bundle of gems and one such stat of 0.1 gives 0.1; a missing reward gives 0.
    /// </summary>
    private static double BonusOf(RewardBase? reward) =>
        reward switch
        {
            StatReward { CustomModifier: true } stat when LevelPassStageView.IsGoldReward(stat) => stat.Value,
            BundleReward bundle => bundle.Rewards.Sum(BonusOf),
            _ => 0,
        };

    /// <summary>
    /// The fraction is shown as a percentage, 0.25 as 25. The second placeholder is filled by hand
    /// with the translated word for stats. A pass without a bonus gets an empty text.
    /// </summary>
    private static string DescribeBonus(double bonus) =>
        bonus > 0
            ? LocalizationStrings
                .Get("LEVEL_PASS_REWARDS", (bonus * 100).Format())
                .Replace("{value_2}", LocalizationStrings.Get("INVENTORY_STATS"))
            : "";

    private void OnDelivered(PurchaseRewardInfo product)
    {
        // Deliveries of other products leave the offer open. The length test keeps an empty id
        // from matching a pass without a product.
        if (product.ProductId.Length > 0 && product.ProductId == catalog.GetProductId(productKey))
            Close();
    }
}
