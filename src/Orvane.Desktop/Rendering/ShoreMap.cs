/*
 * Bakes a square greyscale map around the point the camera looks at, where 0 is the waterline and
 * 255 is Reach or more away from it. Update hands back the kept texture while it still fits the
 * view; otherwise it picks a new span and centre, resets the distances and lets Mark lower them
 * along each waterline edge. Area comes from that same span and centre, so read it after Update.
 */
using System.Runtime.CompilerServices;
using Orvane.Desktop.Rendering.Gpu;
using Orvane.Engine.Graphics;
using Orvane.Engine.Islands;
using Orvane.Engine.Maths;
using Raylib_cs;

namespace Orvane.Desktop.Rendering;

/// <summary>The distance to the nearest beach, over the water around the camera. The sea's shader reads it.</summary>
internal sealed class ShoreMap : IDisposable
{
    /// <summary>The distance that the brightest texel stands for.</summary>
    public const float Reach = 8;

    private const int Texels = 320;
    private const float LeastSpan = 160;
    private const float SpanPerHeight = 3;
    private const float Drift = 20;

    private readonly byte[] distances = new byte[Texels * Texels];
    private readonly List<IslandLayout> drawn = [];
    private GpuTexture? texture;
    private Vector2 centre;
    private float span;

    /// <summary>Its least x and z, then the inverse of its size.</summary>
    public Vector4 Area => new(centre - new Vector2(span / 2), 1 / span, 1 / span);

    public GpuTexture Update(Camera camera, DrawList list)
    {
        // Whole multiples of LeastSpan, so that a small change of height forces no redraw: at
        // height 60, 180 / 160 rounds up to 2 and the span is 320.
        var wanted = LeastSpan * MathF.Ceiling(Math.Max(1, camera.Transform.Position.Y * SpanPerHeight / LeastSpan));
        // Needs at least one island when the counts match; DrawSolids asks for no sea without one.
        var hasSameIslands = drawn.Count == list.Islands.Count && drawn.Contains(list.Islands[0]);
        if (texture is not null && hasSameIslands && wanted == span && Vector2.Distance(centre, list.Focus.XZ) < Drift)
            return texture;

        // Whole texels, so that the foam stays exactly where it was.
        (span, centre) = (wanted, Vector2.Round(list.Focus.XZ * Texels / wanted) * wanted / Texels);
        drawn.Clear();
        drawn.AddRange(list.Islands);
        distances.AsSpan().Fill(byte.MaxValue);
        foreach (var island in drawn)
        {
            for (var i = 0; i < island.Waterline.Length; i++)
                Mark(island.Waterline[i], island.Waterline[(i + 1) % island.Waterline.Length]);
        }
        texture?.Dispose();
        return texture = GpuTexture.Of(Texels, Texels, distances, PixelFormat.UncompressedGrayscale);
    }

    public void Dispose() => texture?.Dispose();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Mark(Vector2 from, Vector2 to)
    {
        var (corner, texel) = (Area.AsVector2(), span / Texels);
        // Visits only the texels within Reach of the edge's box. Where that box lies off the map,
        // low is not below high and the loops do nothing.
        var low = Vector2.Max((Vector2.Min(from, to) - new Vector2(Reach) - corner) / texel, Vector2.Zero);
        var high = Vector2.Min((Vector2.Max(from, to) + new Vector2(Reach) - corner) / texel, new(Texels));
        for (var y = (int)low.Y; y < high.Y; y++)
        {
            for (var x = (int)low.X; x < high.X; x++)
            {
                var distance = Curves.DistanceToSegment(corner + new Vector2(x + 0.5f, y + 0.5f) * texel, from, to);
                ref var known = ref distances[y * Texels + x];
                // A distance of 4 gives 127. Beyond Reach the result passes 255, so the known
                // value wins and the cast stays in range.
                known = (byte)Math.Min(known, distance / Reach * byte.MaxValue);
            }
        }
    }
}
