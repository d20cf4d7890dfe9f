using Orvane.Game.Meta.Currency;
using Orvane.Game.Meta.Shop;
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

    [Inject]
    private IconStyleConfig icons = null!;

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
    }
}
