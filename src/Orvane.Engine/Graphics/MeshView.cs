namespace Orvane.Engine.Graphics;

/// <summary>Shows a mesh that code fills, and may refill at any time, in the object's space.</summary>
public sealed class MeshView : Drawable
{
    public Mesh Mesh { get; } = new();

    public override void Draw(DrawList list) => DrawMesh(list, Mesh, Transform.Matrix);
}
