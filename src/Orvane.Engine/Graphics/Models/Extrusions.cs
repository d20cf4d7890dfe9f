using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics.Models;

/// <summary>Gives a flat outline thickness along z.</summary>
internal static class Extrusions
{
    /// <summary>With a bevel the outline is a sharp edge, and the two faces lie that far inside it.</summary>
    public static Mesh Of(List<Vector2> points, float depth, float bevel)
    {
        var outline = Outlines.Anticlockwise(points);
        var face = Outlines.Offset(outline, -bevel);
        var mesh = new Mesh();
        var (front, back) = (AddRing(face, depth / 2), AddRing(face, -depth / 2));
        if (bevel > 0)
        {
            var edge = AddRing(outline, 0);
            Lofts.Join(mesh, front, edge);
            Lofts.Join(mesh, edge, back);
        }
        else
            Lofts.Join(mesh, front, back);

        foreach (var (a, b, c) in Outlines.Triangulate(outline))
        {
            Lofts.AddFace(mesh, front[a], front[b], front[c]);
            Lofts.AddFace(mesh, back[a], back[c], back[b]);
        }
        return mesh;

        int[] AddRing(Vector2[] ring, float z) => Lofts.AddRing(mesh, [.. ring.Select(point => new Vector3(point, z))]);
    }
}
