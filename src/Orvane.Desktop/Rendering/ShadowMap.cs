using Orvane.Desktop.Rendering.Gpu;
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using Raylib_cs;

namespace Orvane.Desktop.Rendering;

/// <summary>How far the sun's light gets, over the ground that is in view.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const float Margin = 2;
    private const float DepthRange = 120;
    private const float SizeStep = 4;

    private static readonly Matrix4x4 WorldToSun = Matrix4x4.CreateFromQuaternion(
        Rotations.Look(-Sun.Direction, Vector3.Forward).Inverted
    );

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly int size;

    public ShadowMap(int size)
    {
        this.size = size;
        Texture = GpuTexture.ForShadows(size);
        Rlgl.FramebufferAttach(
            framebuffer,
            Texture.Id,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.EnableFramebuffer(framebuffer);
        Gl.DepthOnly();
        Rlgl.DisableFramebuffer();
    }

    public GpuTexture Texture { get; }
    public Matrix4x4 WorldToClip { get; private set; }

    /// <summary>Clears the map and makes it the target of drawing.</summary>
    public void Begin(Camera camera)
    {
        WorldToClip = Fit(camera);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size, size);
        Rlgl.ClearScreenBuffers();
    }

    // Unloading a framebuffer takes its depth texture along.
    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);

    private Matrix4x4 Fit(Camera camera)
    {
        var seen = Bounds.Empty;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
            seen = seen.With(Vector3.Transform(camera.GroundAt(corner), WorldToSun));

        // The map grows in steps and moves by whole texels, or the edges of shadows would crawl with the camera.
        var extent =
            Vector2.Round(seen.Grown(Margin).Size.XY / SizeStep, MidpointRounding.ToPositiveInfinity) * SizeStep;
        var centre = Vector2.Round(seen.Centre.XY / extent * size) * extent / size;
        return WorldToSun
            * Matrix4x4.CreateTranslation(-new Vector3(centre, seen.Centre.Z))
            * Matrix4x4.CreateScale(new Vector3(new Vector2(2) / extent, 1 / DepthRange));
    }
}
