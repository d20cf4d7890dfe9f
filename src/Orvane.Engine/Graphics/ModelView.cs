using Orvane.Engine.Assets;
using Orvane.Engine.Graphics.Models;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Graphics;

/// <summary>
/// Shows a model. Each joint becomes a descendant object of the same name, which clips move and others can hang
/// things on. A direct child that already has a joint's name becomes that joint.
/// </summary>
public sealed class ModelView : Drawable
{
    // Clips carry joints away from the rest pose.
    private const float PoseMargin = 3;

    [Authored]
    private ModelRecipe? model;

    private readonly List<SceneObject> made = [];
    private Transform[]? joints;

    /// <summary>What it shows, if anything. Changing it replaces the joints.</summary>
    public ModelRecipe? Model
    {
        get => model;
        set
        {
            if (value == model)
                return;
            model = value;
            DropJoints();
            if (IsCreated)
                joints = MakeJoints();
        }
    }

    public Transform? Joint(string name) => Array.Find(joints ??= MakeJoints(), joint => joint.Object.Name == name);

    public override void Draw(DrawList list)
    {
        if (model is null || joints is null)
            return;
        var rig = model.Rig;
        var rest = rig.Whole.Bounds.Transformed(Transform.Matrix);
        if (!list.Sees(rest.Grown(PoseMargin + rest.Size.Y)))
            return;

        DrawMesh(list, rig.Fixed, Transform.Matrix);
        for (var i = 0; i < joints.Length; i++)
        {
            if (joints[i].Object.IsActiveInTree)
                DrawMesh(list, rig.Joints[i].Mesh, joints[i].Matrix);
        }
    }

    protected override void OnCreate() => joints ??= MakeJoints();

    private Transform[] MakeJoints()
    {
        var layout = model?.Rig.Joints ?? [];
        var result = new Transform[layout.Count];
        for (var i = 0; i < result.Length; i++)
        {
            var joint = layout[i];
            var parent = joint.Parent is { } index ? result[index].Object : Object;
            var holder = ChildNamed(parent, joint.Name) ?? ChildNamed(Object, joint.Name);
            if (holder is null)
                made.Add(holder = new SceneObject(joint.Name, parent));
            holder.SetParent(parent);
            holder.Transform.LocalPosition = joint.Position;
            holder.Transform.LocalRotation = joint.Rotation;
            holder.Transform.LocalScale = new Vector3(joint.Scale);
            result[i] = holder.Transform;
        }
        return result;
    }

    private void DropJoints()
    {
        foreach (var joint in joints ?? [])
        {
            // The joints that content declared stay, for the next model to take up.
            joint.Object.SetParent(made.Contains(joint.Object) ? null : Object);
        }
        foreach (var holder in made)
        {
            holder.Active = false;
            holder.Destroy();
        }
        made.Clear();
        joints = null;
    }

    private static SceneObject? ChildNamed(SceneObject parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name);
}
