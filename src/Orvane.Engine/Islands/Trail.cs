using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>A path worn into the ground, curving through its points. Scattered props keep off it.</summary>
public sealed class Trail
{
    public List<Vector2> Points { get; set; } = null!;
    public float Width { get; set; } = 3.2f;

    /// <summary>The palette's path colour when left out.</summary>
    public Color? Color { get; set; }
}
