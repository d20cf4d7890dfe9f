/*
 * Shows one gems offer and carries out its purchase. Setup stores the offer, fills the labels and
 * pauses GemsHudOfferModel; Cleanup lifts the pause, so the offer's timer stands still in between.
 * The purchase goes through BuyGemsHudOfferCommand: on success the model's show phase ends and the
 * popup closes, and with too few gems the popup that sells gems is opened instead.
 */
using System.Globalization;
using Orvane.Game.Meta.Offers;
using Orvane.Game.Player.Icons;

namespace Orvane.Game.Services.Ads;

/// <summary>Sells the HUD's stat bonus for gems, beside the higher price that it is worth.</summary>
public sealed class GemsHudOfferPopupView : PopupView
{
    public const string Address = "ui/ads/gems_offer";
    public const string ModifierName = BuyGemsHudOfferCommandHandler.ModifierName;

    private const string CostFormat = "<color=#D0FFC7><size=80%><s> {0}  </s> </color><size=100%>{1}<sprite name=gem>";

    [Authored]
    private Image statIcon = null!;

    [Authored]
    private Label statValueText = null!;

    [Authored]
    private Label costText = null!;

    [Authored]
    private Label descriptionText = null!;

    [Authored]
    private Label discountText = null!;

    [Authored]
    private Button buyButton = null!;

    [Authored]
    private Button closeButton = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private UINavigator navigator = null!;

    [Inject]
    private GemsHudOfferModel model = null!;

    private GemsHudOffer? offer;

    public void Setup(GemsHudOffer shown)
    {
        offer = shown;
        model.Paused = true;
        if (icons.Styles.Find(style => style.StatType == shown.StatType) is { } style)
            statIcon.Sprite = style.Sprite;
        statValueText.Text = $"+{shown.Value.Format()}";

        var data = GemsHudOfferModel.Data;
        // A fixed discount works the crossed-out price out backwards from the real one: a cost of
        // 80 at 20 percent gives 80 / 0.8 = 100.
        var (crossedOut, discount) = data.fixedDiscountInUi
            ? ((int)Math.Round(shown.Cost / (1 - data.fixedDiscountPercent / 100.0)), data.fixedDiscountPercent)
            : (shown.BaseCost, shown.DiscountPercent);
        costText.Text = string.Format(CultureInfo.InvariantCulture, CostFormat, crossedOut, shown.Cost);
        // Without the fixed discount, an offer that costs its base price or more has a discount of
        // 0, which hides both labels.
        var isDiscounted = data.fixedDiscountInUi || discount > 0;
        var percent = discount.ToString(CultureInfo.InvariantCulture);
        descriptionText.Text = Texts.Get("REWARDED_GEM_OFFER_VALUE").Replace("{value}", percent);
        descriptionText.Object.Active = isDiscounted;
        discountText.Text = isDiscounted ? $"-{percent}%" : "";
        discountText.Object.Active = isDiscounted;
    }

    public void OnBuyClicked()
    {
        // Null before Setup and after Cleanup, when a click must buy nothing.
        if (offer is null)
            return;
        if (!App.ExecuteCommand<BuyGemsHudOfferCommand, bool>(new BuyGemsHudOfferCommand(offer)))
        {
            navigator.Open(BuyGemsPopupView.Address);
            return;
        }
        // Takes effect in spite of the pause, because Hide sets the phase and timer directly; the
        // hide phase counts down once Cleanup has lifted the pause.
        model.Hide();
        Close();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        offer = null;
        model.Paused = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
        buyButton.Clicked += OnBuyClicked;
    }
}
