using Orvane.Engine.Maths;

namespace Orvane.Engine.Navigation;

/// <summary>Three corners in counter-clockwise order. Edge i runs from corner i to the next.</summary>
internal readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C)
{
    public Vector2 Centre => (A + B + C) / 3;

    public static Triangle Of(Vector2 a, Vector2 b, Vector2 c) => Side(a, b, c) >= 0 ? new(a, b, c) : new(a, c, b);

    /// <summary>Positive when the point lies left of the line. In double precision, so that the sign can be trusted.</summary>
    public static double Side(Vector2 from, Vector2 to, Vector2 point) =>
        ((double)to.X - from.X) * ((double)point.Y - from.Y) - ((double)to.Y - from.Y) * ((double)point.X - from.X);

    public static Vector2 ClosestOnSegment(Vector2 from, Vector2 to, Vector2 point) =>
        from.LerpTo(to, Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));

    public (Vector2 From, Vector2 To) Edge(int index) =>
        index switch
        {
            0 => (A, B),
            1 => (B, C),
            _ => (C, A),
        };

    public bool Contains(Vector2 point) => Side(A, B, point) >= 0 && Side(B, C, point) >= 0 && Side(C, A, point) >= 0;

    public Vector2 Closest(Vector2 point)
    {
        if (Contains(point))
            return point;
        var best = A;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = Edge(i);
            var candidate = ClosestOnSegment(from, to, point);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(best, point))
                best = candidate;
        }
        return best;
    }
}
