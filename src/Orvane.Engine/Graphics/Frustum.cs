/*
 * Tests a box against the six planes of a camera's clip space, whose normals point inward.
 */
namespace Orvane.Engine.Graphics;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum(Matrix4x4 worldToClip)
{
    /// <summary>
    /// For row vectors, clip x, y, z and w are dot products with the matrix's columns; transposed,
    /// these read as rows.
    /// </summary>
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(worldToClip);

    /// <summary>False only for a box that is wholly outside.</summary>
    public bool Touches(Bounds bounds)
    {
        if (bounds.IsEmpty)
            return false;
        var (centre, half) = (new Vector4(bounds.Centre, 1), bounds.Size / 2);
        for (var axis = 0; axis < 3; axis++)
        {
            // Inside means -w <= x <= w, and likewise for y and z.
            if (IsBehind(columns.W + columns[axis], centre, half) || IsBehind(columns.W - columns[axis], centre, half))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Takes the corner furthest along the normal; if that is behind, all eight are.
    /// </summary>
    private static bool IsBehind(Vector4 plane, Vector4 centre, Vector3 half) =>
        Vector4.Dot(plane, centre) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), half) < 0;
}
