/*
 * Holds triangles as one vertex list and two index lists, opaque and see-through, with halos and a
 * box around the vertices. Vertices go in first, since adding a triangle reads the opacity of its
 * corners to choose the list. Append merges a placed and coloured copy of another mesh, shifting
 * its indices past the vertices already here. The box only grows until Clear resets it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics;

/// <summary>
/// Coloured triangles, each clockwise from the front. Clearing keeps the memory, so a mesh can be rebuilt every frame.
/// </summary>
public sealed class Mesh
{
    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> solid = [];
    private readonly List<int> seeThrough = [];
    private readonly List<Billboard> halos = [];

    /// <summary>
    /// A view of the list's own memory, so take it anew after adding or clearing.
    /// </summary>
    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three vertex indices for each opaque triangle.</summary>
    public ReadOnlySpan<int> Solid => CollectionsMarshal.AsSpan(solid);

    /// <summary>The same for triangles with a see-through corner. These show from both sides and cast no shadow.</summary>
    public ReadOnlySpan<int> SeeThrough => CollectionsMarshal.AsSpan(seeThrough);

    public ReadOnlySpan<Billboard> Halos => CollectionsMarshal.AsSpan(halos);
    public Bounds Bounds { get; private set; } = Bounds.Empty;
    public int TriangleCount => (solid.Count + seeThrough.Count) / 3;

    public void Clear()
    {
        vertices.Clear();
        solid.Clear();
        seeThrough.Clear();
        halos.Clear();
        Bounds = Bounds.Empty;
    }

    /// <summary>Returns the index of the new vertex.</summary>
    public int AddVertex(MeshVertex vertex)
    {
        vertices.Add(vertex);
        Bounds = Bounds.With(vertex.Position);
        return vertices.Count - 1;
    }

    public int AddVertex(Vector3 position, Color color, float glow = 0) => AddVertex(new(position, color, glow));

    public void AddTriangle(int a, int b, int c) =>
        (vertices[a].IsSolid && vertices[b].IsSolid && vertices[c].IsSolid ? solid : seeThrough).AddRange(a, b, c);

    /// <summary>
    /// The corners go around the edge in order; both triangles share the diagonal from a to c.
    /// </summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void AddHalo(Billboard halo) => halos.Add(halo);

    public void Append(Mesh other, in Matrix4x4 placement) => Append(other, placement, Color.White, Color.Clear);

    /// <summary>Adds a placed copy of another mesh.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Append(Mesh other, in Matrix4x4 placement, Color tint, Color flash)
    {
        var first = vertices.Count;
        vertices.AddRange(other.Vertices);
        // Taken only after AddRange, which may move the list to new memory.
        var added = CollectionsMarshal.AsSpan(vertices)[first..];
        foreach (ref var vertex in added)
            vertex = vertex with { Position = Vector3.Transform(vertex.Position, placement) };
        // Skips unpacking and repacking colours that would not change. The alpha of the flash is
        // ignored, as Coloured adds only its red, green and blue.
        if (tint != Color.White || flash.WithAlpha(0) != Color.Clear)
        {
            foreach (ref var vertex in added)
                vertex = vertex.Coloured(tint, flash);
        }

        // A negative determinant mirrors the mesh, which would turn its clockwise triangles
        // anticlockwise.
        var isMirrored = placement.GetDeterminant() < 0;
        // A see-through tint moves the opaque triangles to the other list, so they cast no shadow.
        AppendIndices(tint.A < 1 ? seeThrough : solid, other.Solid, first, isMirrored);
        AppendIndices(seeThrough, other.SeeThrough, first, isMirrored);
        foreach (var halo in other.Halos)
        {
            // Halos grow by the scale along x alone, which is exact for a uniform scale.
            var (position, size) = (Vector3.Transform(halo.Position, placement), halo.Size * placement.X.Length());
            halos.Add(halo with { Position = position, Size = size, Color = halo.Color * tint });
        }
        // Turns the other's box rather than measuring each vertex, so the result may be looser
        // than the vertices need. An empty box changes nothing.
        Bounds = Bounds.With(other.Bounds.Transformed(placement));
    }

    /// <summary>
    /// Reversing the whole run flips each triangle and keeps its corners together: 0 1 2 3 4 5
    /// becomes 5 4 3 2 1 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AppendIndices(List<int> target, ReadOnlySpan<int> source, int offset, bool reversed)
    {
        target.AddRange(source);
        var added = CollectionsMarshal.AsSpan(target)[^source.Length..];
        foreach (ref var index in added)
            index += offset;
        if (reversed)
            added.Reverse();
    }
}
