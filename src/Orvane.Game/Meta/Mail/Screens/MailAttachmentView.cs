using Orvane.Game.Meta.Currency;

namespace Orvane.Game.Meta.Mail.Screens;

/// <summary>The gems or booster tokens of an open mail.</summary>
public sealed class MailAttachmentView : View
{
    /// <summary>Gems were claimed from a mail. Its listeners belong to the current run.</summary>
    // A finished game's counters must not stay reachable from the next one.
    public static event Action<GemsReceivedSignal> OnGemsReceived
    {
        add => PerRun<GemsListeners>.Value.All += value;
        remove => PerRun<GemsListeners>.Value.All -= value;
    }

    private const int MostFlyingGems = 100;
    private const double GemsForOneInFlight = 10;

    [Authored]
    private SceneObject claimedState = null!;

    [Authored]
    private Label amount = null!;

    [Authored]
    private Image icon = null!;

    [Authored]
    private Sprite defaultIcon = null!;

    private double shownValue;

    public void Setup(bool claimed, double value) => Setup(claimed, value, defaultIcon);

    public void Setup(bool claimed, double value, Sprite? iconSprite)
    {
        claimedState.Active = claimed;
        amount.Text = value.Format();
        shownValue = value;
        icon.Sprite = iconSprite ?? icon.Sprite;
    }

    /// <summary>Lets gems fly from here to the counter.</summary>
    public void Claim()
    {
        var count = (int)Math.Min(MostFlyingGems, Math.Sqrt(shownValue / GemsForOneInFlight));
        PerRun<GemsListeners>.Value.All?.Invoke(new GemsReceivedSignal(RectTransform, count));
    }

    private sealed class GemsListeners
    {
        public Action<GemsReceivedSignal>? All;
    }
}
