namespace Orvane.Game.Meta.Vip.Screens;

/// <summary>A small counter of the VIP experience. Its screen injects it.</summary>
public sealed class VipCurrencyView : View
{
    [Authored]
    private Label title = null!;

    [Authored]
    private Label text = null!;

    [Inject]
    private VipModel vip = null!;

    protected override void OnEnable() => Initialize();

    protected override void Render()
    {
        title.Text = VipTexts.Level(vip.Level);
        text.Text = VipTexts.Experience(vip.Experience, vip.NextLevelExperience);
    }
}
