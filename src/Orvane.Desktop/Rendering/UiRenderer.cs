/*
 * Paints the interface into one vertex list and draws it batch by batch, each with its own texture
 * page. Draw first brings the pages up to date through Refresh, which sends only changed rows,
 * while Upload sends a whole page when the cache first needs it. The constructor already calls
 * OpenGL, so the window must be open before this is made, and Draw belongs after the world, since
 * it blends over what is there.
 */
using Orvane.Desktop.Rendering.Gpu;
using Orvane.Engine.UI.Drawing;
using Raylib_cs;

namespace Orvane.Desktop.Rendering;

/// <summary>Draws the interface over the frame, in one call for each run of triangles that share a texture.</summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly UiPainter painter = new();
    private readonly GpuProgram program = new("interface", "interface");

    public GpuProgram Program => program;
    private readonly GpuCache<UiTexture, GpuTexture> textures = new(Upload);
    private readonly uint layout = Rlgl.LoadVertexArray();
    private readonly uint vertices;

    public UiRenderer()
    {
        Rlgl.EnableVertexArray(layout);
        // Empty for now, as Draw fills it each frame. It stays bound, and the attributes below
        // record it in the vertex array: position-sized floats at byte 0, two more at 8, and four
        // bytes at 16 that are scaled to 0 to 1.
        vertices = Rlgl.LoadVertexBuffer(null, 0, true);
        Rlgl.SetVertexAttribute(0, 2, Gl.Float, false, sizeof(UiVertex), 0);
        Rlgl.SetVertexAttribute(1, 2, Gl.Float, false, sizeof(UiVertex), sizeof(Vector2));
        Rlgl.SetVertexAttribute(2, 4, Gl.UnsignedByte, true, sizeof(UiVertex), 2 * sizeof(Vector2));
        for (uint attribute = 0; attribute < 3; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
        Rlgl.DisableVertexArray();
    }

    public int DrawCalls { get; private set; }

    public void Draw(Vector2 window)
    {
        var list = painter.Paint();
        foreach (var batch in list.Batches)
            Refresh(batch.Texture);

        Rlgl.Viewport(0, 0, (int)window.X, (int)window.Y);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableVertexArray(layout);
        Rlgl.EnableVertexBuffer(vertices);
        // Fills the buffer bound just above; the batches are ranges within this one upload.
        Gl.BufferData(Gl.ArrayBuffer, list.Vertices, isStreamed: true);
        program.Use().Set("window", window);
        foreach (var batch in list.Batches)
        {
            program.Set("page", textures[batch.Texture]);
            Rlgl.DrawVertexArray(batch.First, batch.Count);
        }
        DrawCalls = list.Batches.Length;

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        textures.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        painter.Dispose();
        program.Dispose();
        Rlgl.UnloadVertexArray(layout);
        Rlgl.UnloadVertexBuffer(vertices);
    }

    private static GpuTexture Upload(UiTexture texture)
    {
        // The whole page goes up below, so its pending rows are taken here and Refresh need not
        // send them again.
        texture.TakeChangedRows();
        var pixels = new ReadOnlySpan<byte>((void*)texture.Pixels, texture.Width * texture.Height * BytesPerPixel);
        return GpuTexture.Of(texture.Width, texture.Height, pixels);
    }

    private void Refresh(UiTexture texture)
    {
        // Looked up before the rows are taken, since a new page runs Upload, which takes them
        // itself.
        var id = textures[texture].Id;
        var (top, bottom) = texture.TakeChangedRows();
        // Rows are sent at full width and bottom is exclusive: 10 to 14 sends four rows, starting
        // 40 widths of bytes in.
        var rows = (byte*)texture.Pixels + top * texture.Width * BytesPerPixel;
        if (bottom > top)
            Rlgl.UpdateTexture(id, 0, top, texture.Width, bottom - top, PixelFormat.UncompressedR8G8B8A8, rows);
    }
}
