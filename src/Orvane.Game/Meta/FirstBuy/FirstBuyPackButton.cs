/*
 * Opens the first-buy pack from the HUD, and shows a notification on the button once the user
 * model holds a purchase value above zero. Render also decides whether the button may stay, from
 * the player's island, the A/B test and the granted flag.
 */
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player;

namespace Orvane.Game.Meta.FirstBuy;

/// <summary>The HUD's way to the first-buy pack, on the first islands.</summary>
public sealed class FirstBuyPackButton : View
{
    private const int LastIsland = 2;

    [Authored]
    private Button button = null!;

    [Authored]
    private SceneObject notification = null!;

    [Inject]
    private ABTestService abTests = null!;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private UserModel user = null!;

    [Inject]
    private UINavigator navigator = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += () => navigator.Open(FirstBuyPackView.Address, withBackground: false);
    }

    protected override void OnEnable() => Initialize();

    protected override void Render()
    {
        notification.Active = user.InAppsBoughtValueInRewarded.Value > 0;
        // One of these is enough to hide the button, so reaching island 3 does it even with the
        // pack unclaimed. Render does not switch it on again.
        if (
            player.LastUnlockedLocation.Number > LastIsland
            || !abTests.IsFirstBuyBundleEnabled()
            || user.FirstBuyPackRewardsGranted.Value
        )
            Object.Active = false;
    }
}
