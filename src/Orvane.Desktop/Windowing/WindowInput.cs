using System.Text;
using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Raylib_cs;

namespace Orvane.Desktop.Windowing;

/// <summary>Feeds the window's mouse and keyboard to the run, and lends it the system clipboard.</summary>
public sealed class WindowInput : IClipboard
{
    // raylib's numbers for the automation events that lift and put down a touch.
    private const uint TouchUp = 14;
    private const uint TouchDown = 15;

    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.LeftControl, Key.Control),
        (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.KpEnter, Key.Enter),
        .. Enum.GetValues<Key>()
            .Where(key => key != Key.Control)
            .Select(key => (Enum.Parse<KeyboardKey>($"{key}"), key)),
    ];

    private readonly bool[] held = new bool[Keys.Length];
    private Vector2 position;
    private bool isButtonDown;
    private bool isWatching;

    string IClipboard.Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Reports what has happened since the last call.</summary>
    public void Poll()
    {
        PollPointer();
        PollButton();
        PollText();
        PollKeys();
    }

    private static void SetTouch(uint kind) => Raylib.PlayAutomationEvent(new AutomationEvent { Type = kind });

    private static void PollText()
    {
        Span<char> characters = stackalloc char[2];
        while (Raylib.GetCharPressed() is > 0 and var code && Rune.TryCreate(code, out var rune))
            InputFeed.Type(characters[..rune.EncodeToUtf16(characters)]);
    }

    private void PollPointer()
    {
        var share = Raylib.GetMousePosition() / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var now = new Vector2(share.X, 1 - share.Y) * Viewport.Size;
        if (now != position && float.IsFinite(now.X + now.Y))
            InputFeed.MoveTo(position = now);
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            InputFeed.Scroll(notches);
    }

    // raylib keeps only the button's last state, which loses a tap that begins and ends between two frames. But it
    // counts a touch as the button, and any release lifts that touch: one left down as a marker shows the tap.
    private void PollButton()
    {
        var wasReleased = isWatching && !Raylib.IsMouseButtonDown(MouseButton.Left);
        SetTouch(TouchUp);
        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        SetTouch(TouchDown);

        if (!isButtonDown && (isDown || wasReleased))
            InputFeed.Press();
        if (wasReleased)
            InputFeed.Release();
        (isButtonDown, isWatching) = (isDown, true);
    }

    private void PollKeys()
    {
        // The queue also has the keys that are up again already.
        while (Raylib.GetKeyPressed() is > 0 and var pressed)
        {
            for (var i = 0; i < Keys.Length; i++)
            {
                if ((int)Keys[i].Native != pressed)
                    continue;
                held[i] = true;
                InputFeed.KeyDown(Keys[i].Key);
            }
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            var (native, key) = Keys[i];
            if (held[i] && !Raylib.IsKeyDown(native))
            {
                held[i] = false;
                InputFeed.KeyUp(key);
            }
            else if (held[i] && key != Key.Escape && Raylib.IsKeyPressedRepeat(native))
                InputFeed.KeyDown(key);
        }
    }
}
