namespace Orvane.Engine.Maths;

/// <summary>
/// Rotations in degrees. Positive yaw turns +z toward +x; Euler angles apply in the order z, x, y; and
/// <c>a * b</c> applies <c>b</c> first.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Scalar.DegToRad, x * Scalar.DegToRad, z * Scalar.DegToRad);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Yaw(float degrees) => Around(Vector3.Up, degrees);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegToRad);

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.Up);

    /// <summary>Points +z along <paramref name="forward"/>, with +y as close to <paramref name="up"/> as it can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized;
        var x = Vector3.Cross(up, z).Normalized;
        if (x == Vector3.Zero)
            return FromTo(Vector3.Forward, z);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }

    /// <summary>The shortest arc from one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized, to.Normalized);
        var dot = Vector3.Dot(from, to);
        if (dot > -0.999999f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + dot));

        // Opposite directions: half a turn about any perpendicular will do.
        var side = Math.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up;
        return Around(Vector3.Cross(from, side), 180);
    }

    extension(Quaternion rotation)
    {
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The Euler angles, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                var (yaw, roll) =
                    Math.Abs(m.M32) < 0.999999f
                        ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : (MathF.Atan2(-m.M13, m.M11), 0);
                return new(Wrap(pitch), Wrap(yaw), Wrap(roll));

                static float Wrap(float radians) => Scalar.Repeat(radians * Scalar.RadToDeg, 360) % 360;
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Spherical interpolation with <paramref name="t"/> clamped to 0..1.</summary>
        public Quaternion SlerpTo(Quaternion target, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(rotation, target, Scalar.Clamp01(t)));

        public float AngleTo(Quaternion other) =>
            2 * MathF.Acos(Math.Min(Math.Abs(Quaternion.Dot(rotation, other)), 1)) * Scalar.RadToDeg;

        public Quaternion RotateTowards(Quaternion target, float degrees) =>
            rotation.AngleTo(target) is var angle && angle <= degrees
                ? target
                : rotation.SlerpTo(target, degrees / angle);
    }
}
