namespace Orvane.Game.Player.Weapons.Swings;

/// <summary>The curves that a swing is made of. Along a curve, u is 0 at the start and 1 at the end, and may run on.</summary>
public static class ArcGeometry
{
    public const float Tiny = 0.0001f;

    public static bool IsShort(this Vector3 vector) => vector.LengthSquared() < Tiny;

    /// <summary>The vector, or the fallback when it is too short to point anywhere.</summary>
    public static Vector3 Or(this Vector3 vector, Vector3 fallback) => vector.IsShort() ? fallback : vector;

    /// <summary>World up, tilted about the chord; the two sides of the body tilt opposite ways.</summary>
    public static Vector3 GetArcNormal(Vector3 from, Vector3 to, float angleOffset, WeaponSlotSide side) =>
        (to - from).IsShort()
            ? Vector3.Up
            : Rotations.Around(to - from, side == WeaponSlotSide.Right ? -angleOffset : angleOffset).Rotate(Vector3.Up);

    public static ArcFrame EvaluateStraightFrameByU(Vector3 from, Vector3 direction, Vector3 normal, float u) =>
        new(from + direction * u, direction.Normalized, normal);

    public static ArcFrame EvaluateCircularFrameByU(Vector3 from, Vector3 to, Vector3 normal, float u, float paramTMax)
    {
        var centre = (from + to) / 2;
        var radius = Vector3.Distance(from, to) / 2;
        var radial = (from - centre).Normalized;
        var bulge = normal
            .ProjectOnPlane(radial)
            .Or(Vector3.Cross(Vector3.Cross(radial, Vector3.Up), radial))
            .Normalized;
        var (sin, cos) = MathF.SinCos(u * MathF.PI);
        var velocity = (bulge * cos - radial * sin) * Math.Max(paramTMax, Tiny) * radius * MathF.PI;
        return new(centre + (radial * cos + bulge * sin) * radius, velocity.Or(to - from).Normalized, normal);
    }

    public static ArcFrame EvaluateSineFrameByU(
        Vector3 from,
        Vector3 direction,
        float distance,
        Vector3 normal,
        float u,
        float paramTMax
    )
    {
        var bulge = normal.ProjectOnPlane(direction).Or(normal).Normalized * distance / 2;
        var (sin, cos) = MathF.SinCos(u * MathF.PI);
        var velocity = (direction + bulge * MathF.PI * cos) * Math.Max(paramTMax, Tiny);
        return new(from + direction * u + bulge * sin, velocity.Or(direction).Normalized, normal);
    }

    /// <summary>A blend of 0 gives the straight frame, 1 the curved one.</summary>
    public static ArcFrame BlendStraightFrame(ArcFrame straightFrame, ArcFrame curvedFrame, float blend) =>
        new(
            straightFrame.Position.LerpTo(curvedFrame.Position, blend),
            straightFrame.Tangent.LerpTo(curvedFrame.Tangent, blend).Or(straightFrame.Tangent).Normalized,
            curvedFrame.Normal
        );

    public static Quaternion BuildFrameRotation(ArcFrame frame)
    {
        var up = frame.Normal.Or(Vector3.Up).Normalized;
        var forward = frame.Tangent.ProjectOnPlane(up).Or(Vector3.Forward.ProjectOnPlane(up)).Or(Vector3.Right);
        return Rotations.Look(forward, up);
    }

    public static Quaternion MirrorRotationByPlane(Quaternion rotation, Vector3 planeNormal)
    {
        var forward = Vector3.Reflect(rotation.Rotate(Vector3.Forward), planeNormal).Or(Vector3.Forward);
        var up = Vector3.Reflect(rotation.Rotate(Vector3.Up), planeNormal).Or(Vector3.Up).Normalized;
        return Rotations.Look(forward.ProjectOnPlane(up).Or(forward), up);
    }

    /// <summary>Spherical interpolation the short way round, with t clamped to 0..1.</summary>
    public static Quaternion SlerpShortest(Quaternion from, Quaternion to, float t) =>
        from.SlerpTo(Quaternion.Dot(from, to) < 0 ? -to : to, t);

    /// <summary>The same for either side of the body.</summary>
    public static Quaternion SlerpBySlot(Quaternion from, Quaternion to, float t) => SlerpShortest(from, to, t);

    /// <summary>The rotation of the angles, which are authored alike for both sides.</summary>
    public static Quaternion GetSlotMirroredAttackRotation(Vector3 eulerAngles) => Rotations.Euler(eulerAngles);
}
