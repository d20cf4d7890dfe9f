using Orvane.Game.Meta.Currency;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Player;
using Orvane.Game.Player.Icons;

namespace Orvane.Game.Meta.Offers;

/// <summary>One lot of the offer after an ad.</summary>
public sealed class RewardedOfferLotView : View
{
    [Authored]
    private ShopItemIconView icon = null!;

    [Authored]
    private Label amountText = null!;

    [Authored]
    private Button buyButton = null!;

    [Authored]
    private Label costText = null!;

    [Authored]
    private Sprite purchaseButtonSprite = null!;

    /// <summary>
    /// Worn while the player is short of gems. The button stays live, as a click then leads to the gem packs, but it
    /// looks as every other price the player cannot pay does.
    /// </summary>
    [Authored]
    private Sprite unaffordableButtonSprite = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private PlayerModel player = null!;

    private ShopLotModel model = null!;

    public event Action<ShopLotModel>? OnBuyClicked;

    public void Setup(ShopLotModel lot)
    {
        model = lot;
        icon.Render(lot.Def.IconType, icons.StatSprite(lot.Def.StatType));
        buyButton.Clicked += () => OnBuyClicked?.Invoke(lot);
        Initialize();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        buyButton.ClearListeners();
        OnBuyClicked = null;
    }

    protected override void Render()
    {
        amountText.Text = $"+{model.TotalValue.Format()}";
        costText.Text = Gems.WithIcon(model.Def.Cost);
        buyButton.Image.Sprite = player.Gems >= model.Def.Cost ? purchaseButtonSprite : unaffordableButtonSprite;
    }
}
