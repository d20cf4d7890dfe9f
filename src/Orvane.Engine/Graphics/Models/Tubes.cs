using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics.Models;

/// <summary>Tubes along a path whose points carry their radius in W. Nothing here allocates.</summary>
internal static class Tubes
{
    /// <summary>Fills the path with evenly spread points of a curve through the knots.</summary>
    public static void Smooth(ReadOnlySpan<Vector4> knots, Span<Vector4> path)
    {
        var last = knots.Length - 1;
        for (var i = 0; i < path.Length; i++)
        {
            var along = (float)i * last / (path.Length - 1);
            var k = Math.Min((int)along, last - 1);
            path[i] = Between(
                knots[Math.Max(k - 1, 0)],
                knots[k],
                knots[k + 1],
                knots[Math.Min(k + 2, last)],
                along - k
            );
        }
    }

    /// <summary>The point between the middle two on a Catmull-Rom curve.</summary>
    public static Vector4 Between(Vector4 before, Vector4 from, Vector4 to, Vector4 after, float t)
    {
        var bend = 2 * before - 5 * from + 4 * to - after;
        var twist = 3 * (from - to) + after - before;
        return from + (to - before + (bend + twist * t) * t) * t / 2;
    }

    /// <summary>Adds a closed tube whose rings are painted like the two vertices in turn.</summary>
    public static void Sweep(Mesh mesh, ReadOnlySpan<Vector4> path, int sides, MeshVertex even, MeshVertex odd)
    {
        var first = mesh.Vertices.Length;
        var (frame, heading) = (Quaternion.Identity, Vector3.Up);
        for (var i = 0; i < path.Length; i++)
        {
            // Each ring turns as little as it can from the last, so the tube never twists.
            var tangent = (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).AsVector3().Normalized;
            if (tangent != Vector3.Zero)
                (frame, heading) = (Rotations.FromTo(heading, tangent) * frame, tangent);
            for (var side = 0; side < sides; side++)
            {
                var spoke = frame.Rotate(Vector2.UnitX.Rotated(360f * side / sides).OnGround());
                var position = path[i].AsVector3() + spoke * Math.Max(0, path[i].W);
                mesh.AddVertex((i % 2 == 0 ? even : odd) with { Position = position });
            }
        }

        var last = first + (path.Length - 1) * sides;
        for (var ring = first; ring < last; ring += sides)
        {
            for (var side = 0; side < sides; side++)
            {
                var (here, next) = (ring + side, ring + (side + 1) % sides);
                mesh.AddQuad(here, here + sides, next + sides, next);
            }
        }
        for (var side = 2; side < sides; side++)
        {
            mesh.AddTriangle(first, first + side - 1, first + side);
            mesh.AddTriangle(last, last + side, last + side - 1);
        }
    }
}
