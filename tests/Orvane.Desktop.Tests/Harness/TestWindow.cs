using System.Globalization;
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
    /// <summary>
    /// Names another size for the windows that take no size of their own, such as "1024x768", to see the screens at
    /// other shapes. Their pictures then go into a folder of that name beside the others.
    /// </summary>
    public const string SizeVariable = "ORVANE_SCREENS_SIZE";

    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    // The tests run from artifacts/bin/<project>/<configuration>.
    private static readonly string Screens = Path.Combine(AppContext.BaseDirectory, "../../../screens");

    private readonly string folder;

    public TestWindow()
        : this(Environment.GetEnvironmentVariable(SizeVariable) is { Length: > 0 } named ? named : null) { }

    public TestWindow(int width, int height)
        : this(new Vector2(width, height), Screens) { }

    private TestWindow(string? named)
        : this(
            named is null ? new Vector2(DefaultWidth, DefaultHeight) : ParseSize(named),
            named is null ? Screens : Path.Combine(Screens, named)
        ) { }

    private TestWindow(Vector2 size, string folder)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        if (OperatingSystem.IsLinux())
            Posix.SetVariable("DISPLAY", Display.Name);
        Window = new GameWindow(size);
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
            // The camera takes up the new shape in one step, and the widgets pinned over the world follow in the next.
            Runtime.Current.Step(0);
            Runtime.Current.Step(0);
        }
        Window.Draw();
        var picture = Window.Capture();
        Window.Present();
        picture.SavePng(Path.Combine(folder, $"{name}.png"));
        return picture;
    }

    private static Vector2 ParseSize(string named) =>
        named.Split('x') is [var width, var height]
        && int.TryParse(width, CultureInfo.InvariantCulture, out var across)
        && int.TryParse(height, CultureInfo.InvariantCulture, out var down)
        && across > 0
        && down > 0
            ? new Vector2(across, down)
            : throw new ArgumentException($"{SizeVariable} must be a size such as 1024x768, not '{named}'.");

    public void Dispose()
    {
        Window.Dispose();
        Display.Dispose();
    }
}
