/*
 * Presents the configured first-buy rewards twice over: a container shows the whole list as reward
 * views, and ShowItems puts the item rewards into a fixed set of inventory cells. Render offers
 * either the claim button or the way to the shop, depending on the recorded purchase value.
 * Claiming only issues a command, which decides for itself whether to grant anything, and the
 * popup closes either way.
 */
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.FirstBuy;

/// <summary>Shows the first-buy pack: with the way to the shop before a purchase, and to be claimed after one.</summary>
public sealed class FirstBuyPackView : PopupView
{
    public const string Address = "ui/shop/first_buy_pack";

    [Authored]
    private Button closeButton = null!;

    [Authored]
    private Button goToShopButton = null!;

    [Authored]
    private Button claimButton = null!;

    [Authored]
    private SceneObject rewardsContainer = null!;

    [Authored]
    private RewardView rewardViewPrefab = null!;

    [Authored]
    private List<InventoryItemView> itemViews = [];

    [Inject]
    private UINavigator navigator = null!;

    [Inject]
    private UserModel user = null!;

    [Inject]
    private FirstBuyPackRewardsConfig config = null!;

    private ViewContainer<RewardView, RewardBase>? rewardsViewContainer;

    public override void Initialize()
    {
        base.Initialize();
        // Built on the first Initialize only, so that showing the popup again does not bind a
        // second container to the same parent.
        rewardsViewContainer ??= new ViewContainer<RewardView, RewardBase>(rewardsContainer, rewardViewPrefab)
            .BindTo(Lifetime, () => config.Rewards)
            .Setup((view, reward) => view.Setup(reward, RewardViewStyle.Normal));
        ShowItems();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
        goToShopButton.Clicked += () => navigator.Open(ShopView.Address, withBackground: false);
        // Added after the handler that opens the shop, so the shop is opened before this popup
        // closes.
        goToShopButton.Clicked += Close;
        claimButton.Clicked += () => App.ExecuteCommand(new TryGrantFirstBuyPackRewardsCommand());
        claimButton.Clicked += Close;
    }

    protected override void Render()
    {
        var hasBought = user.InAppsBoughtValueInRewarded.Value > 0;
        claimButton.Object.Active = hasBought;
        goToShopButton.Object.Active = !hasBought;
    }

    private void ShowItems()
    {
        var rewards = config.Rewards.OfType<ItemReward>().ToList();
        foreach (var (index, cell) in itemViews.Index())
        {
            // Cells past the last item reward get null and are hidden: two item rewards in three
            // cells leave the third one off. Item rewards beyond the last cell are not shown here.
            var reward = rewards.ElementAtOrDefault(index);
            cell.Object.Active = reward?.Def is not null;
            // This model exists only to fill the cell at the reward's level; nothing here adds it
            // to the inventory.
            if (reward?.Def is { } item)
                cell.Initialize(new ItemModel(Lifetime, item) { Level = reward.Level }, enableNotification: false);
        }
    }
}
