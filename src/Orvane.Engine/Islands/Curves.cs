using System.Runtime.CompilerServices;
using Orvane.Engine.Graphics.Models;

namespace Orvane.Engine.Islands;

/// <summary>
/// Lines on the ground plane. Distances are asked for by the million while the game starts, before the runtime would
/// get round to optimising them; hence the attributes, here and in the loops that ask.
/// </summary>
public static class Curves
{
    /// <summary>A smooth line through the knots, with a point about every <paramref name="step"/> units.</summary>
    public static Vector2[] Through(IReadOnlyList<Vector2> knots, float step, bool closed)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < knots.Count - (closed ? 0 : 1); i++)
        {
            var steps = Math.Max(1, (int)MathF.Round(Vector4.Distance(Knot(i), Knot(i + 1)) / step));
            for (var s = 0f; s < steps; s++)
                points.Add(Tubes.Between(Knot(i - 1), Knot(i), Knot(i + 1), Knot(i + 2), s / steps).AsVector2());
        }
        return closed ? [.. points] : [.. points, knots[^1]];

        Vector4 Knot(int i) =>
            knots[closed ? (i + knots.Count) % knots.Count : Math.Clamp(i, 0, knots.Count - 1)].AsVector4();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Vector2.Dot(point - from, to - from) / Math.Max(Vector2.DistanceSquared(from, to), float.Epsilon);
        return Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(along, 0, 1)));
    }

    /// <summary>How far the point lies inside a closed outline; negative outside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Depth(Vector2[] outline, Vector2 point)
    {
        var (nearest, isInside, from) = (float.MaxValue, false, outline[^1]);
        foreach (var to in outline)
        {
            nearest = Math.Min(nearest, DistanceToSegment(point, from, to));
            if (from.Y > point.Y != to.Y > point.Y)
                isInside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }
        return isInside ? nearest : -nearest;
    }
}
