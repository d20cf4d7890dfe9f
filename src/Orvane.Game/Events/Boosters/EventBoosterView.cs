/*
 * Draws a booster's card and passes clicks on its button to the model. Setup puts the booster into
 * the observable model, and Render fills the shared parts before it branches into the gem or the
 * product offer. Cleanup empties the model, after which Render returns early and a click does
 * nothing. Prices, limits and token counts are read from the model or the product services at each
 * render, and none is kept here.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Widgets;
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events.Boosters;

/// <summary>The card of one booster.</summary>
public sealed class EventBoosterView : View
{
    [Authored]
    private Button buyButton = null!;

    [Authored]
    private Label nameText = null!;

    [Authored]
    private Label costText = null!;

    [Authored]
    private Label remainingText = null!;

    [Authored]
    private SceneObject availableState = null!;

    [Authored]
    private SceneObject soldOutState = null!;

    [Authored]
    private Image background = null!;

    [Authored]
    private Sprite gemCardSprite = null!;

    [Authored]
    private Sprite productCardSprite = null!;

    [Authored]
    private Sprite gemButtonSprite = null!;

    [Authored]
    private Sprite productButtonSprite = null!;

    [Authored]
    private Image firstCurrencyImage = null!;

    [Authored]
    private Image secondCurrencyImage = null!;

    [Authored]
    private Label firstCurrencyText = null!;

    [Authored]
    private Label secondCurrencyText = null!;

    [Authored]
    private SceneObject vipPointsContainer = null!;

    [Authored]
    private Label vipPointsAmount = null!;

    [Inject]
    private EventStyleConfig eventStyle = null!;

    [Inject]
    private ProductCatalog catalog = null!;

    [Inject]
    private ProductDelivery products = null!;

    private readonly Observable<EventBoosterModel?> model = new(null);

    public void Setup(EventBoosterModel booster)
    {
        // Set before Initialize, so that the booster is already in place for anything drawn from
        // there on.
        model.Value = booster;
        Object.Name = $"Booster_{booster.Def.Key}";
        Initialize();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        model.Value = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Subscribed once, at creation. The handler looks up the model at the moment of the click,
        // so the card can be set up with another booster without subscribing again.
        buyButton.Clicked += () => model.Value?.TryPurchase();
    }

    protected override void Render()
    {
        if (model.Value is not { Def: var def } booster)
            return;

        availableState.Active = booster.HasRemainingPurchases;
        soldOutState.Active = !booster.HasRemainingPurchases;
        // An unlimited booster reports int.MaxValue as its remainder, so the text is left blank
        // instead of showing that number.
        remainingText.Text = def.IsUnlimited
            ? ""
            : EventTexts.With("EVENT_BOOSTER_REMAINING", booster.RemainingPurchases);
        // Only a product booster with extra time is named by its minutes. A gem booster takes the
        // localized name with its spawn count, even if it has extra time too.
        nameText.Text = def is { IsGemBooster: false, ExtraTime: { } time }
            ? $"{eventStyle.TimeSprite.Tag} +{TimeLocalizer.GetFormatMinutes(time.ExtraDurationMinutes)}"
            : EventTexts.With($"EVENT_BOOSTER_NAME_{def.Key}", def.SpawnCount);
        // The card has room for two rewards, matched to the icons by position: reward 0 goes with
        // FirstIcon and reward 1 with SecondIcon. A missing reward comes back as null and leaves
        // its text empty.
        ShowContent(firstCurrencyImage, def.FirstIcon, firstCurrencyText, def.Rewards.ElementAtOrDefault(0));
        ShowContent(secondCurrencyImage, def.SecondIcon, secondCurrencyText, def.Rewards.ElementAtOrDefault(1));
        vipPointsContainer.Active = def.IsProductBooster;

        if (def.IsGemBooster)
            RenderGemOffer(booster);
        else
            RenderProductOffer(booster);
    }

    private static void ShowContent(Image image, Sprite? icon, Label text, RewardBase? reward)
    {
        image.Sprite = icon;
        image.Object.Active = icon is not null;
        // Only event currency shows an amount, rounded to a whole number: 12.6 reads as 13. The
        // text does not depend on the icon, which is hidden on its own when it is null.
        text.Text = reward is EventCurrencyReward currency ? $"{currency.Amount:F0}" : "";
    }

    private void RenderGemOffer(EventBoosterModel booster)
    {
        var hasRoom = booster.CanSpawnMobs;
        (background.Sprite, buyButton.Image!.Sprite) = (gemCardSprite, gemButtonSprite);
        // CanPurchaseGemBooster covers the limit and the gems but not the room at the spawners, so
        // that is checked here as well. With no room, the price below gives way to a message.
        buyButton.Interactable = hasRoom && booster.CanPurchaseGemBooster;
        costText.Text = hasRoom
            ? $"<sprite name=Gem> {booster.CurrentGemCost}"
            : LocalizationStrings.Get("EVENT_BOOSTER_SPAWNERS_FULL");
    }

    private void RenderProductOffer(EventBoosterModel booster)
    {
        (background.Sprite, buyButton.Image!.Sprite) = (productCardSprite, productButtonSprite);
        buyButton.Interactable = booster.HasRemainingPurchases;
        vipPointsAmount.Text = catalog.VipPointsText(booster.Def.ProductKey);
        // TryPurchase redeems a token before it requests a product, so an owned token replaces the
        // price. With 2 tokens the text shows a cost of 1, followed by (2) for the stock.
        costText.Text = booster.HasFreeToken
            ? $"{booster.Def.TokenSprite?.Tag} 1 <size=80%><color=#BAFFAE>({booster.FreeTokenCount})"
            : products.PriceText(booster.Def.ProductKey);
    }
}
