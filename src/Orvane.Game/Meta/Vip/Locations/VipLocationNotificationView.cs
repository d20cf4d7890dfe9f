using Orvane.Game.Meta.Vip.Screens;

namespace Orvane.Game.Meta.Vip.Locations;

/// <summary>The tag over a locked islet. It leads to the perks of the level that opens it.</summary>
public sealed class VipLocationNotificationView : View
{
    public const string Address = "ui/vip/location_tag";

    [Authored]
    private Button button = null!;

    [Authored]
    private Label text = null!;

    [Inject]
    private UINavigator navigator = null!;

    public int Level { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += () => navigator.Open<VipView>(VipView.Address, withBackground: false)?.SetPreviewLevel(Level);
    }

    protected override void Render() => text.Text = LocalizationStrings.Get("VIP_UNLOCK_ISLAND", Level);
}
