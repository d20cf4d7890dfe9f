using Orvane.Engine.Loop;

namespace Orvane.Engine.Graphics;

/// <summary>How much work goes into a frame. See also <see cref="PostProcessVolume"/>.</summary>
public static class Quality
{
    public static bool Shadows
    {
        get => PerRun<State>.Value.Shadows;
        set => PerRun<State>.Value.Shadows = value;
    }

    /// <summary>The most frames a second that the window draws.</summary>
    public static int TargetFrameRate
    {
        get => PerRun<State>.Value.TargetFrameRate;
        set => PerRun<State>.Value.TargetFrameRate = Math.Max(1, value);
    }

    private sealed class State
    {
        public bool Shadows { get; set; } = true;
        public int TargetFrameRate { get; set; } = 60;
    }
}
