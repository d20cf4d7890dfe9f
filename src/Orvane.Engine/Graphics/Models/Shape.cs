/*
 * Holds one recipe entry and works out where its copies stand. ModelRules uses FormCount to check
 * that exactly one form is set, and ShapePainter adds the built form once for each matrix from
 * Placements.
 */
using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics.Models;

/// <summary>One entry of a model's recipe: a form, where it goes and how it is painted. See docs/graphics.md.</summary>
public sealed class Shape
{
    public Vector3? Ball { get; set; }
    public Vector3? Dome { get; set; }
    public Vector3? Box { get; set; }
    public Vector2? Cone { get; set; }
    public Vector2? Cylinder { get; set; }
    public Vector2? Ring { get; set; }
    public List<Vector2>? Lathe { get; set; }
    public List<Vector4>? Tube { get; set; }
    public List<Vector2>? Extrude { get; set; }
    public List<Shape>? Shapes { get; set; }
    public ModelRecipe? Model { get; set; }

    public int? Sides { get; set; }
    public float? Bevel { get; set; }
    public float Taper { get; set; } = 1;
    public float Arc { get; set; } = 360;
    public int Smooth { get; set; }
    public float Depth { get; set; } = 0.1f;

    public Vector3 Scale { get; set; } = Vector3.One;
    public Vector3 Turn { get; set; }
    public Vector3 At { get; set; }
    public int Repeat { get; set; } = 1;
    public Vector3 Step { get; set; }
    public int Around { get; set; } = 1;
    public bool Mirror { get; set; }

    /// <summary>
    /// Left null, this takes the value of the enclosing group, as do Glow, Jitter and Sway. A zero
    /// counts as set.
    /// </summary>
    public string? Color { get; set; }
    public string? Fade { get; set; }
    public float? Glow { get; set; }
    public float? Jitter { get; set; }
    public float? Sway { get; set; }
    public float Halo { get; set; }

    /// <summary>
    /// An unset vector boxes to null, so it is not counted.
    /// </summary>
    internal int FormCount =>
        new object?[] { Ball, Dome, Box, Cone, Cylinder, Ring, Lathe, Tube, Extrude, Shapes, Model }.Count(form =>
            form is not null
        );

    /// <summary>Where each of its copies goes.</summary>
    internal IEnumerable<Matrix4x4> Placements()
    {
        var posed = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(Turn));
        // Copies run along Step first, then around. With Repeat 3 and Around 2, copies 0 to 2
        // stand 0, 1 and 2 steps from At, and copies 3 to 5 are the same row after half a turn.
        for (var copy = 0; copy < Repeat * Around; copy++)
        {
            // The turn comes after the shift, so copies circle the y axis of the model or joint
            // and not their own centre.
            var placement =
                posed
                * Matrix4x4.CreateTranslation(At + Step * (copy % Repeat))
                * Matrix4x4.CreateRotationY(MathF.Tau * (copy / Repeat) / Around);
            yield return placement;
            if (Mirror)
                yield return placement * Matrix4x4.CreateScale(-1, 1, 1);
        }
    }
}
