/*
 * Wraps a texture id from raylib, sets its filtering and clamping on creation and frees it on
 * Dispose. Instances come from Of, for colours, or ForShadows, for depths.
 */
using Raylib_cs;

namespace Orvane.Desktop.Rendering.Gpu;

/// <summary>A smoothly filtered texture that does not repeat.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private GpuTexture(uint id)
    {
        Id = id;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    public uint Id { get; }

    /// <summary>Without pixels, it is left for drawing into.</summary>
    public static GpuTexture Of(
        int width,
        int height,
        ReadOnlySpan<byte> pixels,
        PixelFormat format = PixelFormat.UncompressedR8G8B8A8
    )
    {
        // An empty span pins to a null pointer, for which the card reserves the memory without
        // filling it.
        fixed (byte* start = pixels)
            return new(Rlgl.LoadTexture(start, width, height, format, 1));
    }

    public static GpuTexture ForShadows(int size)
    {
        var texture = new GpuTexture(Rlgl.LoadTextureDepth(size, size, false));
        Rlgl.EnableTexture(texture.Id);
        // This acts on whichever texture is bound, hence the binding before it. With linear
        // filtering the card can then blend the answers of neighbouring texels.
        Gl.CompareDepths();
        Rlgl.DisableTexture();
        return texture;
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
