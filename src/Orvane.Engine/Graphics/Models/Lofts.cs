using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics.Models;

/// <summary>Stretches a skin over a stack of cross-sections.</summary>
internal static class Lofts
{
    private const float SamePoint = 1e-5f;

    /// <summary>
    /// Joins convex sections with equally many corners, and closes both ends. Stacked upward, their corners run from
    /// +x toward +z. Neighbouring corners that coincide, as at a tip, become one.
    /// </summary>
    public static Mesh Closed(IEnumerable<Vector3[]> sections)
    {
        var mesh = new Mesh();
        var rings = sections.Select(section => AddRing(mesh, section)).ToList();
        for (var i = 1; i < rings.Count; i++)
            Join(mesh, rings[i - 1], rings[i]);
        for (var i = 2; i < rings[0].Length; i++)
        {
            AddFace(mesh, rings[0][0], rings[0][i - 1], rings[0][i]);
            AddFace(mesh, rings[^1][0], rings[^1][i], rings[^1][i - 1]);
        }
        return mesh;
    }

    public static int[] AddRing(Mesh mesh, Vector3[] corners)
    {
        var ring = new int[corners.Length];
        for (var i = 0; i < ring.Length; i++)
        {
            ring[i] =
                i > 0 && Coincide(corners[i], corners[i - 1]) ? ring[i - 1]
                : i > 0 && Coincide(corners[i], corners[0]) ? ring[0]
                : mesh.AddVertex(corners[i], Color.White);
        }
        return ring;
    }

    public static void Join(Mesh mesh, int[] lower, int[] upper)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            var next = (i + 1) % lower.Length;
            AddFace(mesh, lower[i], upper[i], upper[next]);
            AddFace(mesh, lower[i], upper[next], lower[next]);
        }
    }

    public static void AddFace(Mesh mesh, int a, int b, int c)
    {
        if (a != b && b != c && a != c)
            mesh.AddTriangle(a, b, c);
    }

    private static bool Coincide(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < SamePoint;
}
