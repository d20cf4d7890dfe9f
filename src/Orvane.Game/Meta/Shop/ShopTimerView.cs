namespace Orvane.Game.Meta.Shop;

/// <summary>
/// The time until the free lots come back. It is hidden while a free lot waits to be claimed: the time would read as
/// though that lot were not free yet.
/// </summary>
public sealed class ShopTimerView : View
{
    [Authored]
    private Label timerText = null!;

    [Authored]
    private Fader group = null!;

    [Inject]
    private ShopLotRepository lots = null!;

    private int shownSeconds = -1;

    protected override void OnEnable() => Initialize();

    protected override void Render()
    {
        group.Alpha = lots.CanClaimSomething ? 0 : 1;
        var seconds = (int)lots.TimeToNextFreeClaim.TotalSeconds;
        if (seconds != shownSeconds)
            timerText.Text = TimeLocalizer.GetFormatTime(shownSeconds = seconds);
    }
}
