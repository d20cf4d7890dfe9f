/*
 * Runs the offer that follows a rewarded ad. Setup picks up to three lots of the same stat, shows
 * the granted value and binds the lots to their rows. A click on a row leads to Buy, which either
 * opens the gem packs or raises the stat and lets the displayed total count up. TotalRewardValue
 * is the true sum, while displayedRewardValue trails it during the count.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Player;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;

namespace Orvane.Game.Meta.Offers;

/// <summary>After an ad has raised a stat, offers more of that stat for gems, and counts up what the player gets.</summary>
public sealed class RewardedOfferPopupView : PopupView
{
    public const string Address = "ui/shop/rewarded_offer";
    public const int MostLots = 3;

    private const float CountSeconds = 1;

    [Authored]
    private Button noThanksButton = null!;

    [Authored]
    private SceneObject lotsRoot = null!;

    [Authored]
    private RewardedOfferLotView lotPrefab = null!;

    [Authored]
    private Image rewardIcon = null!;

    [Authored]
    private Label rewardValueText = null!;

    [Inject]
    private ShopLotRepository repository = null!;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    [Inject]
    private CheatsModel cheats = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private UINavigator navigator = null!;

    private ViewContainer<RewardedOfferLotView, ShopLotModel>? lotsContainer;
    private string statTypeKey = "";
    /// <summary>
    /// The number on the label at this moment, which ShowValue keeps in step with the text. CountUp
    /// starts from it.
    /// </summary>
    private double displayedRewardValue;

    public double TotalRewardValue { get; private set; }
    public List<ShopLotModel> Lots { get; } = [];

    /// <summary>Closes the popup at once if the shop has nothing to offer.</summary>
    /// <param name="statTypeKey">The name of a <see cref="StatType"/>.</param>
    /// <param name="rewardValue">What the ad granted.</param>
    public void Setup(string statTypeKey, double rewardValue)
    {
        var statType = Enum.Parse<StatType>(statTypeKey);
        this.statTypeKey = statTypeKey;
        rewardIcon.Sprite = icons.StatSprite(statType);
        // Comes before ShowValue, since a count still running from an earlier purchase would
        // overwrite the new value.
        StopCounting();
        ShowValue(TotalRewardValue = rewardValue);

        Lots.Clear();
        Lots.AddRange(
            repository
                .GetByType(ShopLotType.Stat)
                .Where(lot => lot.Def.StatType == statType && lot.TotalValue > 0)
                .Take(MostLots)
        );
        // Returns before the "shown" event is sent, so an offer without lots is not reported as
        // shown.
        if (Lots.Count == 0)
        {
            Close();
            return;
        }

        // Lots stays the same list and only its contents change, so a container from an earlier
        // Setup is told to rebuild. On the first call there is none yet, and the next statement
        // creates it.
        lotsContainer?.ForceRebuild();
        lotsContainer ??= new ViewContainer<RewardedOfferLotView, ShopLotModel>(lotsRoot, lotPrefab)
            .BindTo(Lifetime, () => Lots)
            .Setup(SetupLot);
        analytics.Send(new RewardedOfferEvent("shown", statTypeKey));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Reads the field at the time of the click, so it reports the stat of the latest Setup
        // although it is subscribed once. It is subscribed before Close, and so is sent first.
        noThanksButton.Clicked += () => analytics.Send(new RewardedOfferEvent("dismissed", statTypeKey));
        noThanksButton.Clicked += Close;
    }

    private void SetupLot(RewardedOfferLotView view, ShopLotModel lot)
    {
        view.Setup(lot);
        view.OnBuyClicked += Buy;
    }

    private void Buy(ShopLotModel lot)
    {
        var gemCost = lot.Def.Cost;
        // Having exactly the cost is enough: at a cost of 100, a player with 99 gems is sent to
        // the packs and one with 100 buys. If TryRaiseStat returns null, neither the event nor the
        // count follows.
        if (gemCost > player.Gems)
            navigator.Open(BuyGemsPopupView.Address);
        else if (lot.TryRaiseStat(gemCost) is not null)
        {
            analytics.Send(
                new RewardedOfferEvent("purchased", statTypeKey, Lots.IndexOf(lot), gemCost, lot.TotalValue)
            );
            // The cheat multiplier applies here but not to the value in the event. With 20 shown,
            // a lot worth 15 and a multiplier of 2, the total becomes 50.
            TotalRewardValue += lot.TotalValue * cheats.DropMultiplier;
            CountUp();
        }
    }

    private void CountUp()
    {
        // Fixed before the tween starts, because ShowValue changes displayedRewardValue on each
        // step. A second purchase continues from what is on screen: if a count from 10 to 30 has
        // reached 22 and 20 more are bought, the next runs from 22 to 50.
        var (from, to) = (displayedRewardValue, TotalRewardValue);
        StopCounting();
        Tween
            .Value(0, 1, CountSeconds, t => ShowValue(double.Lerp(from, to, t)))
            .Eased(Ease.OutCubic)
            .BoundTo(rewardValueText.Object);
        rewardValueText.Transform.PunchScale(amount: 0.3f, CountSeconds, vibrato: 4, elasticity: 0.5f);
    }

    private void StopCounting()
    {
        rewardValueText.Object.KillTweens();
        // A punch that is cut short would otherwise leave the label at an in-between scale, from
        // which the next one would start.
        rewardValueText.Transform.LocalScale = Vector3.One;
    }

    private void ShowValue(double value)
    {
        displayedRewardValue = value;
        rewardValueText.Text = $"+{value.Format()}";
    }
}
