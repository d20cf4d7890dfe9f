/*
 * Rebuilds the mesh when a field differs from the values last built. The outer corners are added
 * first, then either a fan over them or an inner circle and the strip between. Triangles refer to
 * vertices by the order of adding.
 */
namespace Orvane.Game.Core.Rendering;

/// <summary>Draws a regular polygon, filled or as a ring, in the object's xy plane. It follows changes to its fields.</summary>
[Requires(typeof(MeshView))]
public sealed class PolygonGenerator : Component
{
    private Mesh mesh = null!;
    /// <summary>
    /// Null until the first build, so the first update never matches.
    /// </summary>
    private (bool, int, float, float)? built;

    [Authored]
    public bool IsFilled { get; set; }

    [Authored]
    public int PolygonSides { get; set; }

    [Authored]
    public float PolygonRadius { get; set; }

    /// <summary>The inner radius of the ring.</summary>
    [Authored]
    public float CenterRadius { get; set; }

    protected override void OnStart() => mesh = Object.Get<MeshView>().Mesh;

    protected override void OnUpdate()
    {
        var shape = (IsFilled, PolygonSides, PolygonRadius, CenterRadius);
        if (built == shape)
            return;
        built = shape;
        mesh.Clear();
        AddCircle(PolygonRadius);
        if (IsFilled)
            Fill();
        else
            AddRing();
    }

    private void AddCircle(float radius)
    {
        for (var i = 0; i < PolygonSides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / PolygonSides);
            mesh.AddVertex(new Vector3(cos, sin, 0) * radius, Color.White);
        }
    }

    private void Fill()
    {
        // Five sides give (0,2,1), (0,3,2) and (0,4,3); fewer than three give none.
        for (var i = 2; i < PolygonSides; i++)
            mesh.AddTriangle(0, i, i - 1);
    }

    private void AddRing()
    {
        AddCircle(CenterRadius);
        var n = PolygonSides;
        for (var i = 0; i < n; i++)
        {
            // With n = 4, outer corners are 0 to 3 and inner 4 to 7, so i = 0 gives (0,4,1) and
            // (0,7,4).
            mesh.AddTriangle(i, n + i, (i + 1) % n);
            mesh.AddTriangle(i, n + (n + i - 1) % n, n + i);
        }
    }
}
