using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>One piece of scenery in the world. Its shade tells it from its copies.</summary>
public readonly record struct Prop(ModelRecipe Model, Vector3 Position, float Yaw, float Scale, float Shade = 1)
{
    public float Footprint => Model.Footprint * Scale;
    public Vector3 Size => Model.Rig.Whole.Bounds.Size * Scale;

    public Matrix4x4 Placement =>
        Matrix4x4.CreateScale(Scale)
        * Matrix4x4.CreateRotationY(Yaw * Scalar.DegToRad)
        * Matrix4x4.CreateTranslation(Position);
}
