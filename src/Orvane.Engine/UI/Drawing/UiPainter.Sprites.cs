using Orvane.Engine.Maths;

namespace Orvane.Engine.UI.Drawing;

public sealed partial class UiPainter
{
    private const int Octants = 8;

    /// <summary>Draws a turned sprite whose size may change every frame, such as a particle.</summary>
    public void Sprite(Sprite sprite, Vector2 center, Vector2 size, float degrees, Color color)
    {
        var upright = matrix;
        matrix = Matrix3x2.CreateRotation(degrees * Scalar.DegToRad, center) * upright;
        var box = UiBox.Around(center, size);
        if (Shows(box))
        {
            var side = BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(Math.Max(size.X, size.Y) * density, 16, 256));
            var patch = atlas.Get(sprite, new Vector2(side));
            Quad(patch.Texture, box, patch.Uv, color);
        }
        matrix = upright;
    }

    /// <summary>Draws as much of a sprite that fills <paramref name="box"/> as lies within <paramref name="part"/>.</summary>
    internal void Sprite(Sprite sprite, UiBox box, UiBox part, Color color)
    {
        if (!Shows(box))
            return;
        box = Snapped(box);
        var patch = atlas.Get(sprite, box.Size * density);
        Cropped(patch.Texture, box, patch.Uv, part, color);
    }

    /// <summary>Draws a sprite in nine slices. Corners that have no room shrink evenly, so a pill stays round.</summary>
    internal void Sliced(Sprite sprite, UiBox box, float scale, UiBox part, Color color)
    {
        if (!Shows(box))
            return;
        box = Snapped(box);
        var room = box.Size / Vector2.Max(sprite.Slice.Total, Vector2.One);
        scale = Math.Min(scale, Math.Min(room.X, room.Y));
        var patch = atlas.Get(sprite, sprite.Size * scale * density);

        var texels = patch.Size / sprite.Size;
        var (low, high) = (Whole(sprite.Slice.BottomLeft * texels), Whole(sprite.Slice.TopRight * texels));
        var unitsPerTexel = Vector2.Min(
            Whole(sprite.Size * scale * density) / patch.Size / density,
            box.Size / Vector2.Max(low + high, Vector2.One)
        );
        ReadOnlySpan<Vector2> edges = [box.Min, box.Min + low * unitsPerTexel, box.Max - high * unitsPerTexel, box.Max];
        ReadOnlySpan<Vector2> uvs =
        [
            patch.Uv.Min,
            patch.Uv.At(low / patch.Size),
            patch.Uv.At(Vector2.One - high / patch.Size),
            patch.Uv.Max,
        ];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                Cropped(patch.Texture, Cell(edges, x, y), Cell(uvs, x, y), part, color);
        }
    }

    /// <summary>Draws a share of a sprite around its middle, clockwise from the top; anticlockwise for a negative share.</summary>
    internal void Sector(Sprite sprite, UiBox box, float share, Color color)
    {
        if (!Shows(box))
            return;
        box = Snapped(box);
        var patch = atlas.Get(sprite, box.Size * density);
        var packed = (color * state.Tint).Pack();
        var octants = Math.Abs(share) * Octants;
        for (var i = 0; i < octants; i++)
            list.Add(patch.Texture, [At(new(0.5f)), At(Rim(i)), At(Rim(Math.Min(i + 1, octants)))], state.Clip);

        UiVertex At(Vector2 point) => new(Vector2.Transform(box.At(point), matrix), patch.Uv.At(point), packed);

        Vector2 Rim(float octant)
        {
            var (x, y) = MathF.SinCos(MathF.CopySign(octant, share) / Octants * MathF.Tau);
            return new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }

    private static UiBox Cell(ReadOnlySpan<Vector2> edges, int x, int y) =>
        new(new(edges[x].X, edges[y].Y), new(edges[x + 1].X, edges[y + 1].Y));

    // The size is rounded by itself, so that it stays the same while the box moves.
    private UiBox Snapped(UiBox box)
    {
        var corner = Snap(box.Min);
        return isCrisp ? new(corner, corner + Vector2.Max(Vector2.One, Whole(box.Size * density)) / density) : box;
    }

    private void Cropped(UiTexture texture, UiBox box, UiBox uv, UiBox part, Color color)
    {
        var shown = box.Intersect(part);
        if (!shown.IsEmpty)
            Quad(
                texture,
                shown,
                new(uv.At((shown.Min - box.Min) / box.Size), uv.At((shown.Max - box.Min) / box.Size)),
                color
            );
    }
}
