/*
 * Reports each click on the shop button to analytics and shows a badge while ShopLotRepository has
 * a free lot worth claiming.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Player;

namespace Orvane.Game.Meta.Shop;

/// <summary>The HUD's way into the shop, with a badge while something there is free.</summary>
public sealed class ShopButton : View
{
    [Authored]
    private Button button = null!;

    [Authored]
    private SceneObject notification = null!;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    [Inject]
    private ShopLotRepository lots = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The location number is read at the click, not when the handler is attached, so the
        // report carries the player's progress at that moment.
        button.Clicked += () => analytics.Send(new OpenShopEvent(player.LastUnlockedLocation.Number));
    }

    protected override void OnEnable() => Initialize();

    protected override void Render() => notification.Active = lots.CanClaimSomething;
}
