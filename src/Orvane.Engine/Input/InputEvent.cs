namespace Orvane.Engine.Input;

internal enum InputKind
{
    Move,
    Press,
    Release,
    Scroll,
    KeyDown,
    KeyUp,
    Character,
}

/// <summary>One thing the player did. <see cref="Value"/> is the position of a move, or the notches of a scroll in y.</summary>
internal readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Value = default,
    Key Key = default,
    char Character = default
);
