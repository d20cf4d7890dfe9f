namespace Orvane.Desktop.Windowing;

/// <summary>
/// How large the game's window opens: at the size it is laid out for wherever the screen has room for it, and
/// otherwise as large as fits, with the same shape, so that no part of it starts off the screen.
/// </summary>
public static class WindowFit
{
    // The task bar and the window's own title bar take part of the screen, and the system does not say how much
    // before the window exists; these shares leave room for both on every desktop we know.
    private const float UsableWidthShare = 0.9f;
    private const float UsableHeightShare = 0.85f;

    /// <summary>The window's size on a screen of the given pixels; a screen of no size is one that could not be asked.</summary>
    public static (int Width, int Height) Choose(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return (width, height);
        var room = Math.Min(screenWidth * UsableWidthShare / width, screenHeight * UsableHeightShare / height);
        if (room >= 1)
            return (width, height);
        var fitted = Math.Max(1, (int)(width * room));
        return (fitted, (int)MathF.Round(fitted * (float)height / width));
    }
}
