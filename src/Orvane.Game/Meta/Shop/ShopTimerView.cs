namespace Orvane.Game.Meta.Shop;

/// <summary>The time until the free lots come back.</summary>
public sealed class ShopTimerView : View
{
    [Authored]
    private Label timerText = null!;

    [Inject]
    private ShopLotRepository lots = null!;

    private int shownSeconds = -1;

    protected override void OnEnable() => Initialize();

    protected override void Render()
    {
        var seconds = (int)lots.TimeToNextFreeClaim.TotalSeconds;
        if (seconds != shownSeconds)
            timerText.Text = TimeLocalizer.GetFormatTime(shownSeconds = seconds);
    }
}
