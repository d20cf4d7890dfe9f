namespace Orvane.Engine.Maths;

/// <summary>Vector operations for a left-handed space: +x right, +y up, +z forward.</summary>
public static class Vectors
{
    private const float Shortest = 0.00001f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > Shortest and var length ? vector / length : Vector3.Zero;

        /// <summary>The position on the ground plane.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 ClampLength(float most) =>
            vector.LengthSquared() > most * most ? vector.Normalized * most : vector;

        public Vector3 MoveTowards(Vector3 target, float step) =>
            Vector3.Distance(vector, target) <= step ? target : vector + (target - vector).Normalized * step;

        /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1; <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> does not clamp.</summary>
        public Vector3 LerpTo(Vector3 target, float t) => Vector3.Lerp(vector, target, Scalar.Clamp01(t));

        /// <summary>Turns the direction along the shortest arc while the length changes evenly.</summary>
        public Vector3 SlerpTo(Vector3 target, float t)
        {
            if (vector.Normalized == Vector3.Zero || target.Normalized == Vector3.Zero)
                return vector.LerpTo(target, t);
            var turn = Quaternion.Identity.SlerpTo(Rotations.FromTo(vector, target), t);
            return turn.Rotate(vector.Normalized) * Scalar.Lerp(vector.Length(), target.Length(), t);
        }

        /// <summary>The unsigned angle in degrees; 0 when either vector has no direction.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Scalar.RadToDeg;

        public Vector3 ProjectOnPlane(Vector3 normal) =>
            vector - normal.Normalized * Vector3.Dot(vector, normal.Normalized);
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is > Shortest and var length ? vector / length : Vector2.Zero;

        /// <summary>This point of the ground plane, at the given height.</summary>
        public Vector3 OnGround(float y = 0) => new(vector.X, y, vector.Y);

        public Vector2 ClampLength(float most) =>
            vector.LengthSquared() > most * most ? vector.Normalized * most : vector;

        public Vector2 LerpTo(Vector2 target, float t) => Vector2.Lerp(vector, target, Scalar.Clamp01(t));

        /// <summary>Turned counter-clockwise by the angle in degrees.</summary>
        public Vector2 Rotated(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
            return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }
    }
}
