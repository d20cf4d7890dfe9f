using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>A roughly oval stretch of other ground: bare earth, ice, a pond. Scattered props keep off it.</summary>
public sealed class Patch
{
    public Vector2 At { get; set; }

    /// <summary>Its full extent along x and z.</summary>
    public Vector2 Size { get; set; } = new(6);

    /// <summary>The palette's path colour when left out. A see-through patch only tints what grows there.</summary>
    public Color? Color { get; set; }

    /// <summary>The colour of a bank around it.</summary>
    public Color? Rim { get; set; }

    /// <summary>Whether nobody can walk on it.</summary>
    public bool Blocks { get; set; }
}
