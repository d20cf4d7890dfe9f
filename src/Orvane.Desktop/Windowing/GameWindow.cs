using Orvane.Desktop.Rendering;
using Orvane.Engine.Graphics;
using Orvane.Engine.Tasks;
using Orvane.Engine.UI;
using Orvane.Game.Core.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace Orvane.Desktop.Windowing;

/// <summary>A window that shows the current run: its world, with the interface on top.</summary>
public sealed class GameWindow : IDisposable
{
    private static readonly Color Backdrop = new(27, 21, 48);

    private readonly NativeWindow native;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;

    /// <param name="fitsScreen">Whether the window may open smaller than asked, where the screen has no room for it.</param>
    public GameWindow(Vector2 size, bool fitsScreen = false)
    {
        native = new NativeWindow((int)size.X, (int)size.Y, fitsScreen);
        world = new WorldRenderer();
        ui = new UiRenderer();
    }

    public bool ShowsInterface { get; set; } = true;

    /// <summary>Whether the player can see the window; while not, drawing it is wasted.</summary>
    public bool IsShown => native.IsOnScreen();
    public Vector2 Size => new(native.Size.Width, native.Size.Height);

    /// <summary>What the world cost in the last frame.</summary>
    public FrameCost WorldCost => world.Cost;

    public int InterfaceDrawCalls => ui.DrawCalls;

    /// <summary>The renderer's pipeline states, as a recording that can be warmed up while the window is open.</summary>
    public IGraphicsStateCollection RecordStates() =>
        new RendererStates([.. world.States, new("interface", ui.Program, PassState.Overlay)], world.AnyShape);

    /// <summary>
    /// Gives the window a picture of its own in the task bar and the window switcher, a few frames from now: the
    /// picture is drawn on a worker, so that the first frame need not wait for it, and handed to the window on the
    /// main loop. Call it inside the run.
    /// </summary>
    public async Task SetIconSoon(Sprite picture)
    {
        SKBitmap? pixels = null;
        await Wait.OnWorker(() => pixels = NativeWindow.IconOf(picture));
        using (pixels)
            native.SetIcon(pixels!);
    }

    /// <summary>Draws a frame, which stays out of sight until <see cref="Present"/>.</summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        Rlgl.ClearColor(Backdrop.R, Backdrop.G, Backdrop.B, Backdrop.A);
        if (Camera.Top is { } camera)
            world.Draw(camera, native.Size.Width, native.Size.Height);
        else
            Rlgl.ClearScreenBuffers();
        if (ShowsInterface)
            ui.Draw(Size);
    }

    /// <summary>Shows the frame, waits for the next one to be due, and takes in the system's events.</summary>
    public void Present() => Raylib.EndDrawing();

    /// <summary>The pixels of the frame that has been drawn and not yet presented.</summary>
    public unsafe SKBitmap Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var (width, height) = native.Size;
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        new Span<byte>(pixels, bitmap.ByteCount).CopyTo(bitmap.GetPixelSpan());
        Raylib.MemFree(pixels);
        return bitmap;
    }

    public void Dispose()
    {
        ui.Dispose();
        world.Dispose();
        native.Dispose();
    }
}
