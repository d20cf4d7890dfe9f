using System.Globalization;
using Orvane.Game.Meta.Cashback;
using Orvane.Game.Meta.Offers;
using Orvane.Game.Player;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;

namespace Orvane.Game.Services.Ads;

/// <summary>Sells the HUD's stat bonus for gems, beside the higher price that it is worth.</summary>
public sealed class GemsHudOfferPopupView : PopupView
{
    public const string Address = "ui/ads/gems_offer";
    public const string ModifierName = "shop.gems_hud_offer";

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
    private PlayerModel player = null!;

    [Inject]
    private CheatsModel cheats = null!;

    [Inject]
    private CashbackModel cashback = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private UINavigator navigator = null!;

    [Inject]
    private StatRewardContainer gainTexts = null!;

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
        var (crossedOut, discount) = data.fixedDiscountInUi
            ? ((int)Math.Round(shown.Cost / (1 - data.fixedDiscountPercent / 100.0)), data.fixedDiscountPercent)
            : (shown.BaseCost, shown.DiscountPercent);
        costText.Text = string.Format(CultureInfo.InvariantCulture, CostFormat, crossedOut, shown.Cost);
        var isDiscounted = data.fixedDiscountInUi || discount > 0;
        var percent = discount.ToString(CultureInfo.InvariantCulture);
        descriptionText.Text = Texts.Get("REWARDED_GEM_OFFER_VALUE").Replace("{value}", percent);
        descriptionText.Object.Active = isDiscounted;
        discountText.Text = isDiscounted ? $"-{percent}%" : "";
        discountText.Object.Active = isDiscounted;
    }

    public void OnBuyClicked()
    {
        if (offer is null)
            return;
        if (player.Gems < offer.Cost)
        {
            navigator.Open(BuyGemsPopupView.Address);
            return;
        }
        player.Gems -= offer.Cost;
        var modifier = new StatModifier
        {
            Name = ModifierName,
            StatType = offer.StatType,
            ModifierType = ModifierType.Flat,
            Source = ModifierSource.Shop,
            Value = (float)offer.Value * cheats.DropMultiplier,
        };
        if (player.Unit.TryGetStat(offer.StatType, out var stat))
        {
            stat.AddModifier(modifier);
            cashback.AddEarnedStat(modifier);
            gainTexts.Create(
                $"<color=green>+{modifier.Value.Format()}{icons.StatSprite(offer.StatType).Tag}",
                isVip: false
            );
        }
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
