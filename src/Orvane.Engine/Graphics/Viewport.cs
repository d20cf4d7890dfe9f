using Orvane.Engine.Loop;

namespace Orvane.Engine.Graphics;

/// <summary>The picture that cameras draw into. The window keeps its size up to date.</summary>
public static class Viewport
{
    public static readonly Vector2 DefaultSize = new(1280, 720);

    /// <summary>In pixels, and never less than one each way.</summary>
    public static Vector2 Size
    {
        get => PerRun<State>.Value.Size;
        set => PerRun<State>.Value.Size = Vector2.Max(value, Vector2.One);
    }

    public static float Aspect => Size.X / Size.Y;

    private sealed class State
    {
        public Vector2 Size { get; set; } = DefaultSize;
    }
}
