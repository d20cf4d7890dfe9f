/*
 * Shows a button that opens the console, with a badge for the error count that ConsolePopupView
 * shares. OnCreate starts log collection and subscribes to clicks and clears, or switches the
 * object off outside developer runs. After that, OnUpdate compares the shared count with the last
 * one drawn and calls Refresh only on a difference, so messages logged on other threads never
 * touch the widgets directly.
 */
using Orvane.Game.Hosting;

namespace Orvane.Game.Services.Tools;

/// <summary>Opens the console, and counts the errors logged since it was last cleared. Dormant unless the game runs for a developer.</summary>
public sealed class ConsoleButton : Component
{
    [Authored]
    private Button button = null!;

    [Authored]
    private Image errorIndicator = null!;

    [Authored]
    private Label errorCountText = null!;

    [Inject]
    private UINavigator navigator = null!;

    /// <summary>
    /// No real count is negative, so the first update always refreshes and hides the badge at 0.
    /// </summary>
    private int lastErrorCount = -1;

    public void OnButtonClick() => navigator.Open(ConsolePopupView.Address);

    public void OnLogsCleared() => Refresh();

    protected override void OnCreate()
    {
        if (!GameOptions.Current.IsDev)
        {
            Object.Active = false;
            return;
        }
        ConsolePopupView.RegisterLogListener();
        button.Clicked += OnButtonClick;
        ConsolePopupView.OnLogsCleared += OnLogsCleared;
    }

    protected override void OnUpdate()
    {
        if (lastErrorCount != ConsolePopupView.ErrorCount)
            Refresh();
    }

    protected override void OnDestroy()
    {
        button.Clicked -= OnButtonClick;
        ConsolePopupView.OnLogsCleared -= OnLogsCleared;
    }

    private void Refresh()
    {
        lastErrorCount = ConsolePopupView.ErrorCount;
        errorIndicator.Object.Active = lastErrorCount > 0;
        errorCountText.Object.Active = lastErrorCount > 0;
        errorCountText.Text = lastErrorCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
