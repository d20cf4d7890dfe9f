namespace Orvane.Game.Core.Views;

/// <summary>A view that <see cref="UINavigator"/> opens over the game.</summary>
public class PopupView : View
{
    private Action? closeCallback;
    private Action? userCloseCallback;

    /// <summary>Tells whoever opened the popup, and closes it. Closing twice is harmless.</summary>
    public void Close()
    {
        // Taken first, so that a listener that closes the popup itself is not told again.
        var listener = userCloseCallback;
        userCloseCallback = null;
        Log.Guard(listener);
        closeCallback?.Invoke();
    }

    /// <summary>How the navigator takes this instance off the screen.</summary>
    public void SetCloseCallback(Action? action) => closeCallback = action;

    /// <summary>What to call when the popup is next closed.</summary>
    public void SetUserCloseCallback(Action? action) => userCloseCallback = action;

    public override void Cleanup()
    {
        base.Cleanup();
        userCloseCallback = null;
    }
}
