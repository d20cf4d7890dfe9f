using Orvane.Desktop.Windowing;
using Orvane.Engine.Loop;
using SkiaSharp;

namespace Orvane.Desktop.Tests.Harness;

/// <summary>
/// The real window on the current run. The game goes on stepping at full speed, and is drawn only when a picture is taken.
/// It belongs to the thread that opened it, so a test that uses one must not await.
/// </summary>
public sealed class TestWindow : IDisposable
{
    // The tests run from artifacts/bin/<project>/<configuration>.
    private static readonly string Screens = Path.Combine(AppContext.BaseDirectory, "../../../screens");

    public TestWindow(int width = 1280, int height = 720)
    {
        if (OperatingSystem.IsLinux())
            Posix.SetVariable("DISPLAY", Display.Name);
        Window = new GameWindow(new(width, height));
    }

    public VirtualDisplay Display { get; } = new();
    public GameWindow Window { get; }

    /// <summary>Draws the game as it stands, and saves the picture as artifacts/screens/&lt;name&gt;.png.</summary>
    public void Screenshot(string name) => Capture(name).Dispose();

    /// <summary>As <see cref="Screenshot"/>, and hands the picture over.</summary>
    public SKBitmap Capture(string name)
    {
        if (Viewport.Size != Window.Size)
        {
            Viewport.Size = Window.Size;
            Runtime.Current.Step(0);
        }
        Window.Draw();
        var picture = Window.Capture();
        Window.Present();
        picture.SavePng(Path.Combine(Screens, $"{name}.png"));
        return picture;
    }

    public void Dispose()
    {
        Window.Dispose();
        Display.Dispose();
    }
}
