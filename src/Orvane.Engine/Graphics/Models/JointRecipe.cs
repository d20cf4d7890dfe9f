namespace Orvane.Engine.Graphics.Models;

/// <summary>A part of a model that can move by itself. Positions in it are still in the model's space.</summary>
public sealed class JointRecipe
{
    /// <summary>The pivot.</summary>
    public Vector3 At { get; set; }

    /// <summary>The rest pose, in Euler degrees about the pivot.</summary>
    public Vector3 Turn { get; set; }

    /// <summary>The size of the joint about its pivot, which also sizes the joints and things it carries.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Adds a twin across x = 0, whose name has L for a final R, or R for L.</summary>
    public bool Mirror { get; set; }

    public List<Shape> Shapes { get; set; } = [];
    public Dictionary<string, JointRecipe> Joints { get; set; } = [];

    internal static string TwinName(string name) =>
        name switch
        {
            [.. var stem, 'R'] => stem + 'L',
            [.. var stem, 'L'] => stem + 'R',
            _ => name,
        };
}
