using Orvane.Engine.Maths;

namespace Orvane.Engine.Scenes;

/// <summary>Where a scene object is: locally, under its parent, and in the world.</summary>
public sealed class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 matrix;
    private Quaternion rotation;
    private bool isStale = true;
    private int version;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent => Object.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => Fresh().matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Normalize(parent.Rotation.Inverted * value) : value;
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 WorldScale => localScale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>Local to world, for row vectors.</summary>
    public ref readonly Matrix4x4 Matrix => ref Fresh().matrix;

    /// <summary>Differs from its last reading whenever <see cref="Matrix"/> may have changed.</summary>
    public int Version => Fresh().version;

    public Vector3 Right => Rotation.Rotate(Vector3.Right);
    public Vector3 Up => Rotation.Rotate(Vector3.Up);
    public Vector3 Forward => Rotation.Rotate(Vector3.Forward);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    /// <summary>The world point in this object's space; zero while the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    internal void Place(Vector3 position, Quaternion worldRotation, Vector3 worldScale)
    {
        Position = position;
        Rotation = worldRotation;
        var inherited = Parent?.WorldScale ?? Vector3.One;
        if (inherited.X * inherited.Y * inherited.Z != 0)
            LocalScale = worldScale / inherited;
    }

    internal void Invalidate()
    {
        // A fresh transform has fresh ancestors, so everything below a stale one is stale already.
        if (isStale)
            return;
        isStale = true;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
    }

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Invalidate();
    }

    private Transform Fresh()
    {
        if (isStale)
            Recompute();
        return this;
    }

    private void Recompute()
    {
        matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.Translation = localPosition;
        rotation = localRotation;
        if (Parent is { } parent)
        {
            matrix *= parent.Matrix;
            rotation = parent.rotation * localRotation;
        }
        isStale = false;
        version++;
    }
}
