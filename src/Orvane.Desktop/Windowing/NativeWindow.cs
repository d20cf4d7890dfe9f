using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvane.Engine.Diagnostics;
using Raylib_cs;
using SkiaSharp;
using Sprite = Orvane.Engine.UI.Sprite;

namespace Orvane.Desktop.Windowing;

/// <summary>The system's window and its OpenGL context. There is at most one, and it belongs to the thread that opened it.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    private const string Title = "Orvane";
    private const int LeastWidth = 320;
    private const int LeastHeight = 180;
    private const string NoDisplay = "GLFW: Failed to initialize GLFW";

    // Desktops scale an icon down from this for their task bars and up to it for their window switchers.
    private const int IconPixels = 64;

    // The numbers stand for no OpenGL at all, too old a version, and no usable pixel format.
    private static readonly string[] NoContext =
    [
        "GLFW: Error: 65542",
        "GLFW: Error: 65543",
        "GLFW: Error: 65545",
        "GLFW: Failed to initialize Window",
    ];

    private readonly X11Window? x11;

    /// <param name="fitsScreen">Whether the window may open smaller than asked, where the screen has no room for it.</param>
    public NativeWindow(int width, int height, bool fitsScreen = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);

        // Left to itself, raylib blocks while minimised, and would not notice a signal. A window that is still to
        // be fitted opens out of sight, since the screen cannot be asked before there is a window.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(fitsScreen ? flags | ConfigFlags.HiddenWindow : flags);
        Raylib.InitWindow(width, height, Title);
        x11 = X11Window.OfThisProcess();
        if (fitsScreen)
        {
            FitScreen(width, height);
            Show();
        }
        Raylib.SetWindowMinSize(Math.Min(width, LeastWidth), Math.Min(height, LeastHeight));
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>
    /// Whether a window that cannot open ends the process without a word of its own, as where what the window was to
    /// show has been told in the terminal already. The process ends all the same: the toolkit cannot go on.
    /// </summary>
    public static bool FailsQuietly { get; set; }

    public (int Width, int Height) Size =>
        (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>
    /// Whether the player can see the window: neither minimised nor of no size, and, on X11, mapped, which it is not
    /// yet while the window manager waits to place it.
    /// </summary>
    public bool IsOnScreen()
    {
        if (Raylib.IsWindowMinimized() || Raylib.GetRenderWidth() <= 0 || Raylib.GetRenderHeight() <= 0)
            return false;
        if (x11 is null)
            return !Raylib.IsWindowHidden();
        if (!x11.IsMapped)
            return false;

        // The toolkit learns that the window is shown; as it is on screen already, that does not wait.
        if (Raylib.IsWindowHidden())
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return true;
    }

    // The window goes to the middle of the screen it opened on, shrunk first when that screen is too small for it.
    private static void FitScreen(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (fittedWidth, fittedHeight) = WindowFit.Choose(width, height, screenWidth, screenHeight);
        if ((fittedWidth, fittedHeight) != (width, height))
            Raylib.SetWindowSize(fittedWidth, fittedHeight);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition(
                (int)corner.X + (screenWidth - fittedWidth) / 2,
                (int)corner.Y + (screenHeight - fittedHeight) / 2
            );
        }
    }

    private void Show()
    {
        if (x11 is null)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        else
            x11.Map();
    }

    /// <summary>A picture drawn at the size of an icon, for <see cref="SetIcon"/>.</summary>
    public static SKBitmap IconOf(Sprite picture)
    {
        var pixels = new SKBitmap(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(pixels);
        picture.Draw(canvas, new Vector2(IconPixels));
        return pixels;
    }

    /// <summary>Shows a picture for the window in the task bar and the window switcher.</summary>
    public void SetIcon(SKBitmap picture)
    {
        if (picture.ColorType != SKColorType.Rgba8888 || picture.AlphaType != SKAlphaType.Unpremul)
            throw new ArgumentException("An icon is unpremultiplied RGBA.", nameof(picture));
        var image = new Image
        {
            Data = (void*)picture.GetPixels(),
            Width = picture.Width,
            Height = picture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetWindowIcon(image);
    }

    public void Dispose()
    {
        x11?.Dispose();
        Raylib.CloseWindow();
    }

    // raylib reports that it has no window and then carries on into a crash, so the process has to end right here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message == NoDisplay)
            GiveUp("Orvane needs a display, and could not open one.");
        else if (!Raylib.IsWindowReady() && NoContext.Any(message.StartsWith))
            GiveUp("Orvane needs OpenGL 3.3, which this display does not offer.");
        else
            Log.Info($"[Window] {message}");
    }

    private static void GiveUp(string reason)
    {
        if (!FailsQuietly)
            Console.Error.WriteLine(reason);
        Environment.Exit(ExitCodes.Failed);
    }
}
