/*
 * Builds lists of shapes into single meshes and settles the paint of each vertex. Build hands its
 * paint down into groups, sends plain forms to Painted, and takes an included model as its
 * finished mesh, which keeps its own paint. The random numbers are shared by all calls, so the
 * order of building shapes the result.
 */
using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics.Models;

/// <summary>Turns the shapes of one model into coloured, placed meshes.</summary>
internal sealed class ShapePainter(ModelRecipe model)
{
    private const float HaloStrength = 0.55f;

    // Seeded, so that a model looks the same in every run.
    private readonly Random random = new(1);

    public Mesh Build(List<Shape> shapes) => Build(shapes, new Paint(Color.White, 0, 0, 0));

    private Mesh Build(List<Shape> shapes, Paint inherited)
    {
        var mesh = new Mesh();
        foreach (var shape in shapes)
        {
            var paint = new Paint(
                Resolve(shape.Color) ?? inherited.Color,
                shape.Glow ?? inherited.Glow,
                shape.Jitter ?? inherited.Jitter,
                shape.Sway ?? inherited.Sway
            );
            // Built once for all placements, so copies share the same jitter.
            var built =
                shape.Model?.Rig.Whole ?? (shape.Shapes is { } group ? Build(group, paint) : Painted(shape, paint));
            foreach (var placement in shape.Placements())
            {
                mesh.Append(built, placement);
                if (shape.Halo > 0)
                {
                    // Only the centre goes through the placement; the shape's Scale does not
                    // change the size of its halo.
                    var centre = Vector3.Transform(built.Bounds.Centre, placement);
                    mesh.AddHalo(new(centre, shape.Halo, paint.Color.WithAlpha(HaloStrength), IsAdditive: true));
                }
            }
        }
        return mesh;
    }

    private Mesh Painted(Shape shape, Paint paint)
    {
        var (bare, mesh) = (Forms.Of(shape), new Mesh());
        var top = Resolve(shape.Fade) ?? paint.Color;
        foreach (var corner in bare.Vertices)
        {
            // Measured on the bare form, before Turn, so the fade runs up the form's own y axis.
            // Between -1 and 1, a corner at 0 gets an even mix.
            var height = Scalar.InverseLerp(bare.Bounds.Min.Y, bare.Bounds.Max.Y, corner.Position.Y);
            // Drawn even when Jitter is 0, so that changing one shape's jitter leaves the later
            // shapes as they were.
            var nudge = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One;
            var position = corner.Position + nudge.ClampLength(1) * paint.Jitter;
            mesh.AddVertex(new(position, Color.Lerp(paint.Color, top, height), paint.Glow, paint.Sway));
        }
        for (var i = 0; i < bare.Solid.Length; i += 3)
            mesh.AddTriangle(bare.Solid[i], bare.Solid[i + 1], bare.Solid[i + 2]);
        return mesh;
    }

    private Color? Resolve(string? name) => name is null ? null : model.FindColor(name);

    private readonly record struct Paint(Color Color, float Glow, float Jitter, float Sway);
}
