/*
 * Redirects the drawing of the world into a picture of its own, then draws that picture through
 * the post shader. Begin comes first and makes the buffers when the size changes; the world is
 * drawn next, and End passes the result on. With multisampling, drawing goes to one framebuffer
 * and is merged into a second that holds the picture; otherwise one framebuffer does both.
 */
using Orvane.Desktop.Rendering.Gpu;
using Orvane.Engine.Graphics;
using Raylib_cs;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Catches the world's picture and passes it on with smooth edges and graded colours. A graphics card takes several
/// samples for each pixel; that is too slow in software, where edges are found and blurred instead.
/// </summary>
internal sealed class PostProcess(bool isMultisampled) : IDisposable
{
    private const int Samples = 4;

    private readonly GpuProgram program = new("screen", "post", isMultisampled ? [] : ["BLUR_EDGES"]);

    public GpuProgram Program => program;
    private readonly List<uint> renderbuffers = [];
    private GpuTexture? picture;
    private uint drawn;
    /// <summary>
    /// Equal to drawn without multisampling, which Release must heed.
    /// </summary>
    private uint resolved;
    private (int Width, int Height) size;

    /// <summary>Makes its own picture the target of drawing.</summary>
    public void Begin(int width, int height)
    {
        if (size != (width, height))
            Allocate(width, height);
        Rlgl.EnableFramebuffer(drawn);
    }

    public void End(PostProcessVolume volume, GpuMesh square, FrameCost cost)
    {
        // The copy reads from the framebuffer that Begin bound, so it has to come before that is
        // unbound.
        if (isMultisampled)
            Gl.CopyColors(resolved, size.Width, size.Height);
        Rlgl.DisableFramebuffer();
        // The shader gets the size of one pixel in texture coordinates: for 800 by 600 that is
        // 0.00125 by about 0.00167.
        program.Use().Set("picture", picture!).Set("pixel", Vector2.One / new Vector2(size.Width, size.Height));
        program.Set("saturation", volume.Saturation).Set("vignette", volume.Vignette);
        square.DrawSolid(cost);
    }

    public void Dispose()
    {
        Release();
        program.Dispose();
    }

    private void Allocate(int width, int height)
    {
        Release();
        // Attach takes the size from this field, so it is set before the first call.
        size = (width, height);
        picture = GpuTexture.Of(width, height, []);
        drawn = resolved = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            resolved,
            picture.Id,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (isMultisampled)
        {
            // The picture stays on the resolved framebuffer, while this new one gets colours with
            // several samples. The depth buffer below goes to whichever is drawn into.
            drawn = Rlgl.LoadFramebuffer();
            Attach(Gl.Rgba8, FramebufferAttachType.ColorChannel0);
        }
        Attach(Gl.Depth24, FramebufferAttachType.Depth);
    }

    private void Attach(uint format, FramebufferAttachType role)
    {
        // Colour and depth must have the same number of samples, or the framebuffer is incomplete;
        // 0 asks for an ordinary buffer.
        renderbuffers.Add(Gl.NewRenderbuffer(format, isMultisampled ? Samples : 0, size.Width, size.Height));
        Rlgl.FramebufferAttach(drawn, renderbuffers[^1], role, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    private void Release()
    {
        // Nothing has been allocated before the first Begin, so there is nothing to free.
        if (picture is null)
            return;
        Rlgl.UnloadFramebuffer(drawn);
        // Without multisampling both names hold one id, which the line above has already unloaded.
        if (isMultisampled)
            Rlgl.UnloadFramebuffer(resolved);
        renderbuffers.ForEach(Gl.DeleteRenderbuffer);
        renderbuffers.Clear();
        picture.Dispose();
    }
}
