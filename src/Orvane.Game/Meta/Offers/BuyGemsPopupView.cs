using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Shop;

namespace Orvane.Game.Meta.Offers;

/// <summary>Three gem packs, for a player who lacks the gems for an offer. It closes when one has been delivered.</summary>
public sealed class BuyGemsPopupView : PopupView
{
    public const string Address = "ui/shop/buy_gems";

    private static readonly ProductKey[] Packs = [ProductKey.Gems1, ProductKey.Gems2, ProductKey.Gems6];

    [Authored]
    private Button closeButton = null!;

    [Authored]
    private SceneObject lotsRoot = null!;

    [Authored]
    private BuyGemsLotView lotPrefab = null!;

    [Inject]
    private ShopLotRepository lots = null!;

    private ViewContainer<BuyGemsLotView, ShopLotModel>? lotsContainer;

    /// <summary>Raised just before it closes. Listeners last for one opening.</summary>
    public event Action? OnGemsPurchased;

    public override void Initialize()
    {
        base.Initialize();
        lotsContainer ??= new ViewContainer<BuyGemsLotView, ShopLotModel>(lotsRoot, lotPrefab)
            .BindTo(Lifetime, () => lots.GetByType(ShopLotType.Gems).Where(lot => Packs.Contains(lot.Def.ProductKey)))
            .Setup(SetupLot);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        OnGemsPurchased = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
    }

    private void SetupLot(BuyGemsLotView view, ShopLotModel lot)
    {
        view.Setup(lot);
        view.OnPurchased += () =>
        {
            Log.Guard(OnGemsPurchased);
            Close();
        };
    }
}
