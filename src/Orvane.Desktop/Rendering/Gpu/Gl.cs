using System.Runtime.InteropServices;

namespace Orvane.Desktop.Rendering.Gpu;

/// <summary>The few OpenGL calls that raylib does not pass on. They work only while a window is open.</summary>
internal static unsafe class Gl
{
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
    public const uint ArrayBuffer = 0x8892;
    public const uint ElementArrayBuffer = 0x8893;
    public const uint Rgba8 = 0x8058;
    public const uint Depth24 = 0x81A6;
    public const uint Farther = 0x0204;
    public const uint NearerOrLevel = 0x0203;

    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint Triangles = 4;
    private const uint UnsignedInt = 0x1405;
    private const uint StaticDraw = 0x88E4;
    private const uint StreamDraw = 0x88E0;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const int CompareToReference = 0x884E;
    private const uint Renderbuffer = 0x8D41;
    private const uint RendererName = 0x1F01;

    private static readonly nint DrawElementsEntry = Find("glDrawElements");
    private static readonly nint BindFramebufferEntry = Find("glBindFramebuffer");
    private static readonly nint BlitEntry = Find("glBlitFramebuffer");
    private static readonly nint BufferDataEntry = Find("glBufferData");
    private static readonly nint UniformMatrixEntry = Find("glUniformMatrix4fv");
    private static readonly nint DepthFuncEntry = Find("glDepthFunc");

    /// <summary>Whether the processor, for want of a graphics card, does the drawing.</summary>
    public static bool IsSoftware
    {
        get
        {
            var name =
                Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)Find("glGetString"))(RendererName)) ?? "";
            return name.Contains("llvmpipe") || name.Contains("soft", StringComparison.OrdinalIgnoreCase);
        }
    }

    public static void DrawTriangles(int firstIndex, int count) =>
        ((delegate* unmanaged<uint, int, uint, nint, void>)DrawElementsEntry)(
            Triangles,
            count,
            UnsignedInt,
            firstIndex * sizeof(int)
        );

    /// <summary>
    /// Which fragments pass the depth test: <see cref="NearerOrLevel"/>, as raylib leaves it, or <see cref="Farther"/>
    /// than what is drawn there already.
    /// </summary>
    public static void DepthTest(uint passes) => ((delegate* unmanaged<uint, void>)DepthFuncEntry)(passes);

    /// <summary>Replaces all of the bound buffer, so that a draw still reading the old data never holds this up.</summary>
    public static void BufferData<T>(uint target, ReadOnlySpan<T> data, bool isStreamed)
        where T : unmanaged
    {
        fixed (T* start = data)
            ((delegate* unmanaged<uint, nint, void*, uint, void>)BufferDataEntry)(
                target,
                data.Length * sizeof(T),
                start,
                isStreamed ? StreamDraw : StaticDraw
            );
    }

    public static void Uniform(int location, Matrix4x4 value) =>
        ((delegate* unmanaged<int, int, byte, Matrix4x4*, void>)UniformMatrixEntry)(location, 1, 0, &value);

    /// <summary>Makes the bound depth texture answer "is this nearer?" instead of giving its depth.</summary>
    public static void CompareDepths() =>
        ((delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri"))(
            Texture2D,
            TextureCompareMode,
            CompareToReference
        );

    /// <summary>Tells the bound framebuffer that it has no colours.</summary>
    public static void DepthOnly()
    {
        ((delegate* unmanaged<uint, void>)Find("glDrawBuffer"))(0);
        ((delegate* unmanaged<uint, void>)Find("glReadBuffer"))(0);
    }

    /// <summary>Copies the bound framebuffer into another, merging each pixel's samples.</summary>
    public static void CopyColors(uint target, int width, int height)
    {
        ((delegate* unmanaged<uint, uint, void>)BindFramebufferEntry)(DrawFramebuffer, target);
        var blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)BlitEntry;
        blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
    }

    public static uint NewRenderbuffer(uint format, int samples, int width, int height)
    {
        uint id;
        ((delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers"))(1, &id);
        ((delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer"))(Renderbuffer, id);
        ((delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample"))(
            Renderbuffer,
            samples,
            format,
            width,
            height
        );
        return id;
    }

    public static void DeleteRenderbuffer(uint id) =>
        ((delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers"))(1, &id);

    private static nint Find(string name)
    {
        var (library, lookUp) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", "")
            : ("libGL.so.1", "glXGetProcAddressARB");
        var handle = NativeLibrary.Load(library);
        return NativeLibrary.TryGetExport(handle, name, out var entry)
            ? entry
            : Marshal.GetDelegateForFunctionPointer<LookUp>(NativeLibrary.GetExport(handle, lookUp))(name);
    }

    private delegate nint LookUp([MarshalAs(UnmanagedType.LPStr)] string name);
}
