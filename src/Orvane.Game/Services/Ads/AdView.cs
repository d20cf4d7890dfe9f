using System.Globalization;
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Services.Ads;

/// <summary>
/// The HUD button of a timed offer: in ad mode the rewarded ad's, in gems mode the gems offer's, whose timer it also
/// drives. It hides its content while there is nothing to offer.
/// </summary>
public sealed class AdView : Component
{
    private const float PulseSpeed = 2;
    private const float PulseSize = 0.1f;

    [Authored]
    private SceneObject root = null!;

    [Authored]
    private Label value = null!;

    [Authored]
    private Image timer = null!;

    [Authored]
    private Label timerText = null!;

    [Authored]
    private Image icon = null!;

    [Authored]
    private Button button = null!;

    [Authored]
    private SceneObject doubleValue = null!;

    [Authored]
    private Sprite gemsOfferIcon = null!;

    [Authored]
    private Image adIcon = null!;

    [Authored]
    private SceneObject noAdsIcon = null!;

    [Authored]
    private bool isAdOffer = true;

    /// <summary>What is shown and hidden; it must lie below the view, which keeps running while it is hidden.</summary>
    internal SceneObject Root => root;

    /// <summary>Whether it offers the rewarded ad, rather than the gems offer.</summary>
    internal bool IsAdOffer => isAdOffer;

    private UserModel userModel = null!;
    private AdsInitialize ads = null!;
    private GemsHudOfferModel gemsHudOfferModel = null!;
    private Sprite? adSprite;
    private float scaleTimer;
    private double shownSeconds = -1;

    public void OnButtonClicked()
    {
        if (!isAdOffer)
            OnGemsOfferClicked();
        else if (userModel.NoAdsPurchased.Value)
            GrantRewardWithoutAd();
        else
        {
            var unit = ads.AdUnitIdForView;
            if (PlatformServices.Current.Ads.IsRewardedAdReady(unit))
                PlatformServices.Current.Ads.ShowRewardedAd(unit);
        }
    }

    public void OnGemsOfferClicked()
    {
        if (gemsHudOfferModel.CurrentOffer is not { } offer)
            return;
        GameContext.Get<UINavigator>().Open<GemsHudOfferPopupView>(GemsHudOfferPopupView.Address)?.Setup(offer);
    }

    /// <summary>A player who bought off ads collects the offer at once. It does not count as a watched ad.</summary>
    public void GrantRewardWithoutAd()
    {
        var (key, amount) = (userModel.CurrentRewardKey, userModel.CurrentRewardValue);
        var stat = AdsInitialize.FindHeroStat(key);
        GameContext
            .Get<PlayerRewardSystem>()
            .GrantStatReward(
                new StatModifier
                {
                    Name = "no_ads",
                    ModifierType = ModifierType.Flat,
                    Source = ModifierSource.Ads,
                    StatType = stat.Type,
                    Value = (float)amount,
                }
            );
        GameContext.Get<IAnalyticsWrapper>().Send(new RewardedNoAdsEvent("collected", key, amount));
        ads.ResetReward();
    }

    protected override void OnStart()
    {
        userModel = GameContext.Get<UserModel>();
        ads = GameContext.Get<AdsInitialize>();
        if (!isAdOffer)
            gemsHudOfferModel = GameContext.Get<GemsHudOfferModel>();
        adSprite = adIcon.Sprite;
        button.Clicked += OnButtonClicked;
        root.Active = false;
    }

    protected override void OnUpdate()
    {
        if (isAdOffer)
            UpdateAdMode();
        else
            UpdateGemsOfferMode();
    }

    private void UpdateAdMode()
    {
        var isVisible = (userModel.AdLoaded || userModel.NoAdsPurchased.Value) && ads.Duration > 0;
        if (!isVisible)
        {
            root.Active = false;
            return;
        }
        timer.FillAmount = ads.MaxDuration > 0 ? ads.Duration / ads.MaxDuration : 0;
        if (!root.Active)
        {
            root.Active = true;
            doubleValue.Active = userModel.IsDoubleValue;
            value.Text = $"+{userModel.CurrentRewardValue.Format()}";
            ShowSeconds(ads.Duration);
            ShowStat(Enum.Parse<StatType>(userModel.CurrentRewardKey));
            var noAds = userModel.NoAdsPurchased.Value;
            adIcon.Sprite = adSprite;
            adIcon.Object.Active = !noAds;
            noAdsIcon.Active = noAds;
        }
        AnimateIcon();
    }

    private void UpdateGemsOfferMode()
    {
        gemsHudOfferModel.Update(Clock.Delta);
        if (!gemsHudOfferModel.IsVisible || gemsHudOfferModel.CurrentOffer is not { } offer)
        {
            root.Active = false;
            return;
        }
        timer.FillAmount = gemsHudOfferModel.TimerNormalized;
        ShowSeconds(gemsHudOfferModel.TimerSeconds);
        if (!root.Active)
        {
            root.Active = true;
            doubleValue.Active = false;
            value.Text = $"+{offer.Value.Format()}";
            ShowStat(offer.StatType);
            adIcon.Sprite = gemsOfferIcon;
            adIcon.Object.Active = true;
            noAdsIcon.Active = false;
        }
        AnimateIcon();
    }

    private void ShowStat(StatType stat)
    {
        if (GameContext.Get<IconStyleConfig>().Styles.Find(style => style.StatType == stat) is { } style)
            icon.Sprite = style.Sprite;
    }

    /// <summary>
    /// Whole seconds, rounded up, so that an offer still on the screen never reads 0.
    /// </summary>
    public static string Seconds(float seconds) =>
        Math.Ceiling(Math.Max(0, seconds)).ToString(CultureInfo.InvariantCulture);

    // The count changes once a second, so its text is written only then.
    private void ShowSeconds(float seconds)
    {
        var whole = Math.Ceiling(Math.Max(0, seconds));
        if (whole == shownSeconds)
            return;
        shownSeconds = whole;
        timerText.Text = Seconds(seconds);
    }

    private void AnimateIcon()
    {
        scaleTimer += PulseSpeed * Clock.Delta;
        var scale = 1 + PulseSize * MathF.Sin(scaleTimer);
        icon.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
