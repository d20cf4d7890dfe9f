namespace Orvane.Engine.Input;

/// <summary>The keyboard as of this frame. While a text field has the focus, every key reads as up.</summary>
public static class Keyboard
{
    public static bool IsDown(Key key) => InputState.Current is { IsTyping: false } state && state.Held[(int)key];

    public static bool WasPressed(Key key) =>
        InputState.Current is { IsTyping: false } state && state.Pressed[(int)key];
}
