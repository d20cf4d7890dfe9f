/*
 * Draws the VIP level and a badge from the VIP model, and opens the VIP screen on a click.
 * OnCreate wires the button and then initializes the view itself.
 */
namespace Orvane.Game.Meta.Vip.Screens;

/// <summary>Shows the VIP level on the HUD, with a badge while the daily chest waits.</summary>
public sealed class HudVipButton : View
{
    [Authored]
    private Button button = null!;

    [Authored]
    private Label levelText = null!;

    [Authored]
    private SceneObject notification = null!;

    [Inject]
    private VipModel vip = null!;

    [Inject]
    private UINavigator navigator = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += OnButtonClick;
        Initialize();
    }

    public void OnButtonClick() => navigator.Open(VipView.Address, withBackground: false);

    protected override void Render()
    {
        levelText.Text = VipTexts.Level(vip.Level);
        // Both conditions must hold: at level 0 the badge stays off even though no cooldown is
        // running.
        notification.Active = vip.Level > 0 && vip.DailyChestCooldownRemaining == TimeSpan.Zero;
    }
}
