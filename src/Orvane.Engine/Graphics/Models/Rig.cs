using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics.Models;

/// <summary>A joint at rest, placed under its parent (an earlier joint, or the model), with its mesh about its pivot.</summary>
public sealed record RigJoint(string Name, int? Parent, Vector3 Position, Quaternion Rotation, float Scale, Mesh Mesh)
{
    /// <summary>Its rest pose in its parent's space.</summary>
    public Matrix4x4 Rest =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}

/// <summary>A model as built: a mesh for each joint, and one for all of it.</summary>
public sealed class Rig
{
    private readonly List<RigJoint> joints = [];
    private readonly ShapePainter painter;
    private readonly float scale;

    internal Rig(ModelRecipe model)
    {
        painter = new ShapePainter(model);
        scale = model.Scale;
        Fixed.Append(painter.Build(model.Shapes), Matrix4x4.CreateScale(scale));
        Whole.Append(Fixed, Matrix4x4.Identity);
        AddJoints(model.Joints, new Anchor(null, Vector3.Zero, Matrix4x4.Identity), isTwin: false);
    }

    /// <summary>The shapes that are on no joint.</summary>
    public Mesh Fixed { get; } = new();

    /// <summary>Everything, in the rest pose.</summary>
    public Mesh Whole { get; } = new();

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<RigJoint> Joints => joints;

    private void AddJoints(Dictionary<string, JointRecipe> recipes, Anchor parent, bool isTwin)
    {
        foreach (var (name, recipe) in recipes)
        {
            var shapes = painter.Build(recipe.Shapes);
            AddJoint(name, recipe, shapes, parent, isTwin);
            if (recipe.Mirror)
                AddJoint(name, recipe, shapes, parent, !isTwin);
        }
    }

    private void AddJoint(string name, JointRecipe recipe, Mesh shapes, Anchor parent, bool isTwin)
    {
        var side = isTwin ? -1 : 1;
        var sizing = new Vector3(side, 1, 1) * scale;
        var pivot = recipe.At * sizing;
        var joint = new RigJoint(
            isTwin ? JointRecipe.TwinName(name) : name,
            parent.Index,
            pivot - parent.Pivot,
            Rotations.Euler(recipe.Turn * new Vector3(1, side, side)),
            recipe.Scale,
            new Mesh()
        );
        joint.Mesh.Append(shapes, Matrix4x4.CreateScale(sizing) * Matrix4x4.CreateTranslation(-pivot));
        joints.Add(joint);

        var rest = joint.Rest * parent.Rest;
        Whole.Append(joint.Mesh, rest);
        AddJoints(recipe.Joints, new Anchor(joints.Count - 1, pivot, rest), isTwin);
    }

    private readonly record struct Anchor(int? Index, Vector3 Pivot, Matrix4x4 Rest);
}
