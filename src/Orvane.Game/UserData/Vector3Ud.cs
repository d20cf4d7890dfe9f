/*
 * Holds a position as three floats and converts implicitly to and from Vector3, so either can be
 * assigned to the other without a cast.
 */
namespace Orvane.Game.UserData;

/// <summary>A position as it is saved.</summary>
public readonly record struct Vector3Ud(float X, float Y, float Z)
{
    public Vector3Ud(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z) { }

    public static implicit operator Vector3Ud(Vector3 vector) => new(vector);

    public static implicit operator Vector3(Vector3Ud stored) => stored.ToVector3();

    public Vector3 ToVector3() => new(X, Y, Z);
}
