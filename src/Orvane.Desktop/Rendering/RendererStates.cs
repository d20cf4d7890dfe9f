using Orvane.Desktop.Rendering.Gpu;
using Orvane.Game.Core.Rendering;
using Raylib_cs;

namespace Orvane.Desktop.Rendering;

/// <summary>How the renderer sets up the pipeline for one of its passes.</summary>
internal enum PassState
{
    /// <summary>Depths alone, from the sun, of the faces turned away from it.</summary>
    Shadow,

    /// <summary>Depth-tested and written, unblended, with back faces culled.</summary>
    Solid,

    /// <summary>Depth-tested but not written, blended, both faces drawn.</summary>
    SeeThrough,

    /// <summary>Blended over the picture, without depths: the interface and the screen's finish.</summary>
    Overlay,
}

/// <summary>One program of the renderer in the state that one of its passes draws it in.</summary>
internal sealed record RecordedState(string Name, GpuProgram Program, PassState State);

/// <summary>
/// The desktop renderer's programs, each with the states that its passes use, as a recording to warm up. Warming one
/// draws a shape with every uniform unset, so that it covers no pixel, but the driver has made the state its own.
/// </summary>
internal sealed class RendererStates(IReadOnlyList<RecordedState> states, GpuMesh shape) : IGraphicsStateCollection
{
    private readonly FrameCost cost = new();

    public int TotalGraphicsStateCount => states.Count;
    public int CompletedWarmupCount { get; private set; }
    public bool IsWarmedUp => CompletedWarmupCount == states.Count;
    public string RecordedPlatform => Environment.OSVersion.Platform.ToString();
    public string RecordedGraphicsDeviceType => "OpenGL 3.3";
    public IReadOnlyList<RecordedState> States => states;

    public Task WarmUp(int count)
    {
        for (var left = count; left > 0 && !IsWarmedUp; left--)
            WarmUpOne(states[CompletedWarmupCount++]);
        RestoreDefaults();
        return Task.CompletedTask;
    }

    public Task WarmUpAll() => WarmUp(states.Count - CompletedWarmupCount);

    private void WarmUpOne(RecordedState recorded)
    {
        Enter(recorded.State);
        recorded.Program.Use();
        shape.DrawSolid(cost);
    }

    private static void Enter(PassState state)
    {
        var isBlended = state is PassState.SeeThrough or PassState.Overlay;
        if (state is PassState.Overlay)
            Rlgl.DisableDepthTest();
        else
            Rlgl.EnableDepthTest();
        if (isBlended)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        }
        else
            Rlgl.DisableColorBlend();
        if (state is PassState.Shadow or PassState.Solid)
            Rlgl.EnableBackfaceCulling();
        else
            Rlgl.DisableBackfaceCulling();
        if (state is PassState.SeeThrough)
            Rlgl.DisableDepthMask();
        else
            Rlgl.EnableDepthMask();
    }

    // As raylib's own drawing expects it.
    private static void RestoreDefaults()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableColorBlend();
    }
}
