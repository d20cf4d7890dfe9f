using System.Runtime.InteropServices;

namespace Orvane.Engine.UI.Drawing;

/// <summary>A corner in window pixels, from the bottom left. The colour's bytes are RGBA, not premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A run of vertices that share a texture.</summary>
public readonly record struct UiBatch(UiTexture Texture, int First, int Count);

/// <summary>The interface as triangles, from back to front. Masks are cut here, so only a change of texture ends a batch.</summary>
public sealed class UiDrawList
{
    // A quad gains at most one corner from each of the clip's four edges.
    private const int MostCorners = 8;

    private readonly List<UiVertex> vertices = [];
    private readonly List<UiBatch> batches = [];

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    /// <summary>Adds the part of a triangle or a convex quad that lies inside the clip.</summary>
    internal void Add(UiTexture texture, ReadOnlySpan<UiVertex> corners, UiBox clip)
    {
        var isInside = true;
        foreach (ref readonly var corner in corners)
            isInside &= clip.Contains(corner.Position);
        if (isInside)
            AddFan(texture, corners);
        else
            AddClipped(texture, corners, clip);
    }

    /// <summary>Keeps what lies where the dot product with <paramref name="normal"/> is at least <paramref name="limit"/>.</summary>
    private static Span<UiVertex> Cut(ReadOnlySpan<UiVertex> corners, Vector2 normal, float limit, Span<UiVertex> kept)
    {
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var (here, there) = (Vector2.Dot(from.Position, normal) - limit, Vector2.Dot(to.Position, normal) - limit);
            if (here >= 0)
                kept[count++] = from;
            if (here * there >= 0)
                continue;
            var t = here / (here - there);
            kept[count++] = new(
                Vector2.Lerp(from.Position, to.Position, t),
                Vector2.Lerp(from.Uv, to.Uv, t),
                from.Color
            );
        }
        return kept[..count];
    }

    private void AddClipped(UiTexture texture, ReadOnlySpan<UiVertex> corners, UiBox clip)
    {
        Span<UiVertex> one = stackalloc UiVertex[2 * MostCorners];
        Span<UiVertex> other = stackalloc UiVertex[2 * MostCorners];
        var kept = Cut(corners, Vector2.UnitX, clip.Min.X, one);
        kept = Cut(kept, -Vector2.UnitX, -clip.Max.X, other);
        kept = Cut(kept, Vector2.UnitY, clip.Min.Y, one);
        AddFan(texture, Cut(kept, -Vector2.UnitY, -clip.Max.Y, other));
    }

    private void AddFan(UiTexture texture, ReadOnlySpan<UiVertex> corners)
    {
        if (corners.Length < 3)
            return;
        if (batches.Count == 0 || batches[^1].Texture != texture)
            batches.Add(new UiBatch(texture, vertices.Count, 0));
        for (var i = 2; i < corners.Length; i++)
        {
            vertices.Add(corners[0]);
            vertices.Add(corners[i - 1]);
            vertices.Add(corners[i]);
        }
        batches[^1] = batches[^1] with { Count = vertices.Count - batches[^1].First };
    }
}
