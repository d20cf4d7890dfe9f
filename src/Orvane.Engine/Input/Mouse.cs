namespace Orvane.Engine.Input;

/// <summary>The pointer as of this frame. Even the shortest click is down for one frame.</summary>
public static class Mouse
{
    /// <summary>In window pixels, from the bottom left.</summary>
    public static Vector2 Position => InputState.Current.Position;

    /// <summary>Where the last press was. A quick hand has moved on by the end of the same frame.</summary>
    public static Vector2 PressPosition => InputState.Current.PressPosition;

    public static bool IsDown => InputState.Current.IsDown;
    public static bool WasPressed => InputState.Current.WasPressed;
    public static bool WasReleased => InputState.Current.WasReleased;

    /// <summary>Presses so far in the run. A change shows a press even where press and release fell in one frame.</summary>
    public static int Presses => InputState.Current.Presses;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => InputState.Current.Wheel;
}
