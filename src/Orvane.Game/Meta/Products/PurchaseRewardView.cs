/*
 * Shows the icon, amount and name of what was received. ProductDelivery calls Setup and then
 * ShowName, in that order, because Setup blanks the name. The overload that takes a reward type
 * finds a representative icon in the shop or event content instead.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Meta.Shop;

namespace Orvane.Game.Meta.Products;

/// <summary>Presents one delivered product.</summary>
public sealed class PurchaseRewardView : PopupView
{
    public const string Address = "ui/shop/purchase_reward";

    [Authored]
    private Image icon = null!;

    [Authored]
    private Label amountText = null!;

    [Authored]
    private Label nameText = null!;

    [Authored]
    private Button closeButton = null!;

    [Inject]
    private EventsProvider events = null!;

    [Inject]
    private ShopSectionsConfig shop = null!;

    public void Setup(Sprite? sprite, string amount)
    {
        icon.Sprite = sprite;
        // Without a sprite the image is switched off.
        icon.Enabled = sprite is not null;
        amountText.Text = amount;
        nameText.Text = "";
    }

    public void Setup(string rewardType, string amount) => Setup(ResolveIcon(rewardType), amount);

    public void ShowName(string productId) => nameText.Text = ProductNames.Of(productId);

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
    }

    private Sprite? ResolveIcon(string rewardType) =>
        rewardType switch
        {
            "gems" => shop.Lots.FirstOrDefault(lot => lot.LotType == ShopLotType.Gems)?.Sprite,
            "eventcurrency" => EventBoosterProductHandler.BoostersOf(events).FirstOrDefault()?.TokenSprite,
            _ => null,
        };
}
