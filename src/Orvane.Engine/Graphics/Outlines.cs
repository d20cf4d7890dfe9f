using System.Runtime.CompilerServices;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics;

/// <summary>Geometry of closed outlines in a plane.</summary>
public static class Outlines
{
    // Keeps a sharp corner from shooting off when it is offset.
    private const float LongestMitre = 2.5f;

    /// <summary>The same points, running from +x toward +y around what they enclose.</summary>
    public static Vector2[] Anticlockwise(IReadOnlyList<Vector2> points)
    {
        var area = points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Count])).Sum();
        return area < 0 ? [.. points.Reverse()] : [.. points];
    }

    /// <summary>An anticlockwise outline moved outward by a distance, or inward by a negative one.</summary>
    public static Vector2[] Offset(Vector2[] outline, float distance) =>
        [.. outline.Select((point, i) => point + Mitre(outline, i) * distance)];

    /// <summary>The move of a corner that shifts both its edges outward by one unit.</summary>
    public static Vector2 Mitre(Vector2[] outline, int index)
    {
        var before = (outline[index] - outline[(index + outline.Length - 1) % outline.Length]).Normalized;
        var after = (outline[(index + 1) % outline.Length] - outline[index]).Normalized;
        var along = (before + after).Normalized;
        return new Vector2(along.Y, -along.X) / Math.Max(Vector2.Dot(along, after), 1 / LongestMitre);
    }

    /// <summary>Cuts an anticlockwise outline into triangles of its own corners, one ear at a time.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        for (int at = 0, misses = 0; left.Count >= 3; at = (at + 1) % left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

            // An outline that crosses itself runs out of ears; cut it regardless.
            if (!IsEar(outline, left, a, b, c) && ++misses <= left.Count)
                continue;
            yield return (a, b, c);
            left.RemoveAt(at);
            misses = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool IsEar(Vector2[] outline, List<int> left, int a, int b, int c)
    {
        if (Side(a, b, c) <= 0)
            return false;
        foreach (var p in left)
        {
            if (p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0)
                return false;
        }
        return true;

        float Side(int from, int to, int point) =>
            Vector2.Cross(outline[to] - outline[from], outline[point] - outline[from]);
    }
}
