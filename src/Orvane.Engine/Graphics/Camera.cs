using Orvane.Engine.Assets;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Graphics;

/// <summary>A point of view, looking along its object's +z.</summary>
public sealed class Camera : Component
{
    private const float LeastDepth = 0.01f;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 42;

    [Authored]
    public float Near { get; set; } = 1;

    [Authored]
    public float Far { get; set; } = 300;

    /// <summary>A camera covers those of a lower depth.</summary>
    [Authored]
    public float Depth { get; set; }

    /// <summary>The enabled camera of the lowest depth: the one that others cover for a while.</summary>
    public static Camera? Main => Extreme(-1);

    /// <summary>The enabled camera of the highest depth, whose picture is shown.</summary>
    public static Camera? Top => Extreme(1);

    /// <summary>World space to the cube from -1 to 1, for row vectors.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            var view =
                Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted);
            var projection = new Matrix4x4
            {
                M11 = Zoom / Viewport.Aspect,
                M22 = Zoom,
                M33 = (Far + Near) / (Far - Near),
                M34 = 1,
                M43 = -2 * Far * Near / (Far - Near),
            };
            return view * projection;
        }
    }

    /// <summary>The point of the ground in the middle of the picture.</summary>
    public Vector3 Focus => GroundAt(new(0.5f));

    private float Zoom => 1 / MathF.Tan(FieldOfView / 2 * Scalar.DegToRad);

    /// <summary>
    /// Where a point shows, from (0, 0) at the bottom left to (1, 1) at the top right. Z is its distance in front of
    /// the camera, negative behind it; the result is always finite.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Transform.Rotation.Inverted.Rotate(point - Transform.Position);
        var scale = Zoom / 2 / Math.Max(Math.Abs(local.Z), LeastDepth);
        return new(0.5f + local.X * scale / Viewport.Aspect, 0.5f + local.Y * scale, local.Z);
    }

    /// <summary>As <see cref="WorldToViewport"/>, in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Viewport.Size, 1);

    /// <summary>The point of the ground that shows at a place in the viewport; for the sky, one far off below it.</summary>
    public Vector3 GroundAt(Vector2 inViewport)
    {
        var slope = (inViewport * 2 - Vector2.One) * new Vector2(Viewport.Aspect, 1) / Zoom;
        var (position, ray) = (Transform.Position, Transform.Rotation.Rotate(new(slope, 1)));
        var reach = Math.Clamp(position.Y / Math.Max(-ray.Y, LeastDepth), 0, Far);
        return (position + ray * reach).WithY(0);
    }

    /// <summary>Whether anything within the radius of the point may be in the picture.</summary>
    public bool Sees(Vector3 point, float radius = 0) => new Frustum(WorldToClip).Touches(Bounds.Around(point, radius));

    protected override void OnEnable() => Live<Camera>.All.Add(this);

    protected override void OnDisable() => Live<Camera>.All.Remove(this);

    private static Camera? Extreme(int sign)
    {
        Camera? found = null;
        foreach (var camera in Live<Camera>.All)
        {
            if (found is null || camera.Depth * sign > found.Depth * sign)
                found = camera;
        }
        return found;
    }
}
