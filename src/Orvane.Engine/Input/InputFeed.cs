namespace Orvane.Engine.Input;

/// <summary>How the window and the tests report what the player does. It takes effect, in order, from the next frame.</summary>
public static class InputFeed
{
    /// <summary>Moves the pointer to a point in window pixels, from the bottom left.</summary>
    public static void MoveTo(Vector2 position) => Add(new(InputKind.Move, position));

    public static void Press() => Add(new(InputKind.Press));

    public static void Release() => Add(new(InputKind.Release));

    /// <summary>Takes two frames.</summary>
    public static void Click(Vector2 position)
    {
        MoveTo(position);
        Press();
        Release();
    }

    public static void Scroll(float notches) => Add(new(InputKind.Scroll, new Vector2(0, notches)));

    /// <summary>Presses a key, or repeats one that is held.</summary>
    public static void KeyDown(Key key) => Add(new(InputKind.KeyDown, Key: key));

    public static void KeyUp(Key key) => Add(new(InputKind.KeyUp, Key: key));

    public static void Tap(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public static void Type(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
            Add(new(InputKind.Character, Character: character));
    }

    private static void Add(InputEvent happening) => InputState.Current.Pending.Enqueue(happening);
}
