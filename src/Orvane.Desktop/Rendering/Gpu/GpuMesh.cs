/*
 * Holds one vertex buffer and one index buffer under a vertex array that remembers their layout.
 * Upload may be called again and again to replace the contents; it puts the solid triangles'
 * indices before the see-through ones, so that each kind can be drawn as one range.
 */
using Orvane.Engine.Graphics;
using Raylib_cs;
using Mesh = Orvane.Engine.Graphics.Mesh;

namespace Orvane.Desktop.Rendering.Gpu;

/// <summary>A mesh's copy on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint layout = Rlgl.LoadVertexArray();
    private readonly uint vertices;
    private readonly uint indices;
    private int[] joined = [];
    private int solidCount;
    private int seeThroughCount;

    public GpuMesh()
    {
        Rlgl.EnableVertexArray(layout);
        // Both buffers are made while the layout is bound, because it records the index buffer and
        // the source of each attribute.
        vertices = Rlgl.LoadVertexBuffer(null, 0, false);
        indices = Rlgl.LoadVertexBufferElement(null, 0, false);
        Rlgl.SetVertexAttribute(0, 3, Gl.Float, false, sizeof(MeshVertex), 0);
        // A vertex is a position of 12 bytes, then two groups of four bytes at offsets 12 and 16,
        // which the shader receives as fractions from 0 to 1. A change to MeshVertex must be
        // matched here.
        Rlgl.SetVertexAttribute(1, 4, Gl.UnsignedByte, true, sizeof(MeshVertex), sizeof(Vector3));
        Rlgl.SetVertexAttribute(2, 4, Gl.UnsignedByte, true, sizeof(MeshVertex), sizeof(Vector3) + sizeof(uint));
        for (uint attribute = 0; attribute < 3; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
        Rlgl.DisableVertexArray();
    }

    public GpuMesh Upload(Mesh mesh, bool isStreamed)
    {
        (solidCount, seeThroughCount) = (mesh.Solid.Length, mesh.SeeThrough.Length);
        // A streamed mesh gets twice the room, so that small growth from frame to frame needs no
        // new array. With 300 solid and 60 see-through indices it holds 720, of which 360 are
        // sent.
        if (joined.Length < solidCount + seeThroughCount)
            joined = new int[(solidCount + seeThroughCount) * (isStreamed ? 2 : 1)];
        mesh.Solid.CopyTo(joined);
        mesh.SeeThrough.CopyTo(joined.AsSpan(solidCount));

        Rlgl.EnableVertexArray(layout);
        // The layout does not bring back this binding, as it does that of the index buffer.
        Rlgl.EnableVertexBuffer(vertices);
        Gl.BufferData(Gl.ArrayBuffer, mesh.Vertices, isStreamed);
        Gl.BufferData<int>(Gl.ElementArrayBuffer, joined.AsSpan(0, solidCount + seeThroughCount), isStreamed);
        Rlgl.DisableVertexArray();
        return this;
    }

    public void DrawSolid(FrameCost cost) => Draw(0, solidCount, cost);

    public void DrawSeeThrough(FrameCost cost) => Draw(solidCount, seeThroughCount, cost);

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(layout);
        Rlgl.UnloadVertexBuffer(vertices);
        Rlgl.UnloadVertexBuffer(indices);
    }

    private void Draw(int first, int count, FrameCost cost)
    {
        if (count == 0)
            return;
        Rlgl.EnableVertexArray(layout);
        Gl.DrawTriangles(first, count);
        cost.Add(count / 3);
    }
}
