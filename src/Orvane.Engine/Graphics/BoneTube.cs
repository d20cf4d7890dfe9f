using Orvane.Engine.Assets;
using Orvane.Engine.Graphics.Models;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Graphics;

/// <summary>A ribbed tube, such as a tentacle, that runs through a row of bones wherever they move.</summary>
public sealed class BoneTube : Drawable
{
    private const int Sides = 6;

    /// <summary>Its descendants, depth first, are the bones. This object when left out.</summary>
    [Authored]
    private SceneObject? bonesParent;

    [Authored]
    private float radius = 0.2f;

    [Authored]
    private float tipRadius = 0.1f;

    [Authored]
    private Color color = Color.FromBytes(139, 79, 224);

    /// <summary>The colour of the grooves between the ribs.</summary>
    [Authored]
    private Color groove = Color.FromBytes(84, 40, 160);

    /// <summary>The radius in a groove, as a share of that on a rib.</summary>
    [Authored]
    private float waist = 0.72f;

    [Authored]
    private int ribsPerBone = 2;

    [Authored]
    private float glow = 0.15f;

    private readonly Mesh mesh = new();
    private Transform[] bones = [];
    private Vector4[] knots = [];
    private Vector4[] path = [];

    public override void Draw(DrawList list)
    {
        if (bones.Length < 2)
            return;
        for (var i = 0; i < bones.Length; i++)
            knots[i] = new(bones[i].Position, float.Lerp(radius, tipRadius, i / (bones.Length - 1f)));
        Tubes.Smooth(knots, path);
        for (var i = 1; i < path.Length; i += 2)
            path[i].W *= waist;

        mesh.Clear();
        Tubes.Sweep(mesh, path, Sides, new(default, color, glow), new(default, groove, glow));
        DrawMesh(list, mesh, Matrix4x4.Identity);
    }

    protected override void OnStart()
    {
        bones = [.. (bonesParent ?? Object).SelfAndDescendants().Skip(1).Select(bone => bone.Transform)];
        knots = new Vector4[bones.Length];
        path = new Vector4[Math.Max(0, bones.Length - 1) * Math.Max(1, ribsPerBone) * 2 + 1];
    }
}
