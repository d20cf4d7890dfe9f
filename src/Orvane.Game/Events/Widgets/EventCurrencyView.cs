/*
 * Shows one currency of the current event, found by its key. Setup stores the key and draws the
 * row at once, and each later Render reads the held amount and its value anew.
 */
using Orvane.Game.Events.Configuration;

namespace Orvane.Game.Events.Widgets;

/// <summary>A row with one currency of the running event: how much is held, and what that does to damage.</summary>
public sealed class EventCurrencyView : View
{
    [Authored]
    private Label currencyName = null!;

    [Authored]
    private Label amount = null!;

    [Authored]
    private Label value = null!;

    [Authored]
    private Image icon = null!;

    [Inject]
    private EventsRepository events = null!;

    [Inject]
    private EventStyleConfig eventStyle = null!;

    private string key = "";

    public void Setup(string currencyKey)
    {
        // Stored before Initialize, because drawing looks up the style, the name and the amount by
        // this key.
        key = currencyKey;
        Initialize();
        Render();
    }

    protected override void Render()
    {
        // With no current event the row keeps what it last showed.
        if (events.CurrentEvent is not { } run)
            return;
        var style = eventStyle.GetCurrencyStyle(key);
        currencyName.Text = LocalizationStrings.Get($"EVENT_CURRENCY_NAME_{key}");
        amount.Text = run.GetCurrency(key).Format();
        icon.Sprite = style.Sprite;
        // The value is a fraction, so 0.25 is formatted as 25 before the percent sign.
        value.Text = $"{style.PrefixSprite.Tag} {(EventBalance.GetCurrencyValue(key) * 100).Format()}%";
    }
}
