namespace Orvane.Engine.Input;

/// <summary>The keys that the game and its text fields listen to, by their place on the keyboard.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    V,
    Up,
    Down,
    Left,
    Right,
    Escape,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
    Control,
}
