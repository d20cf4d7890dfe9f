/*
 * Holds a heatmap's pixels and converts them to and from Skia bitmaps. Pixels lie row by row in
 * one array with the bottom row first, while Skia stores the top row first, so both Of and
 * EncodePng flip rows. Of rasterises a sprite into a new picture, and EncodePng writes the current
 * pixels out.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Game.World.Simulation.Heatmaps;

/// <summary>A square of pixels, whose row 0 is at the bottom.</summary>
public sealed class HeatmapPicture
{
    public const int HeatmapResolution = 128;

    private const int Last = HeatmapResolution - 1;

    private readonly Color[] pixels = new Color[HeatmapResolution * HeatmapResolution];

    /// <summary>
    /// Only the combined index is bounds-checked: column 128 of row 0 would silently reach column 0
    /// of row 1. Cells from CellsAround are already within range.
    /// </summary>
    public ref Color this[int column, int row] => ref pixels[row * HeatmapResolution + column];

    /// <summary>The cells within a square around one, as far as they lie in the picture.</summary>
    public static IEnumerable<(int Column, int Row)> CellsAround((int Column, int Row) centre, int reach) =>
        from row in Enumerable.Range(centre.Row - reach, 2 * reach + 1)
        from column in Enumerable.Range(centre.Column - reach, 2 * reach + 1)
        where row is >= 0 and <= Last && column is >= 0 and <= Last
        select (column, row);

    public static HeatmapPicture Of(Sprite sprite)
    {
        using var bitmap = new SKBitmap(HeatmapResolution, HeatmapResolution);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Draw(canvas, new Vector2(HeatmapResolution));

        var picture = new HeatmapPicture();
        // Index 0, the top left pixel, goes to row 127, and index 128 goes to row 126.
        foreach (var (i, pixel) in bitmap.Pixels.Index())
            picture[i % HeatmapResolution, Last - i / HeatmapResolution] = Color.FromBytes(
                pixel.Red,
                pixel.Green,
                pixel.Blue,
                pixel.Alpha
            );
        return picture;
    }

    public byte[] EncodePng()
    {
        using var bitmap = new SKBitmap(
            HeatmapResolution,
            HeatmapResolution,
            SKColorType.Rgba8888,
            SKAlphaType.Unpremul
        );
        // The span is the bitmap's own memory, so each write lands in the image; four bytes per
        // pixel make one uint each.
        var packed = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var i = 0; i < packed.Length; i++)
            packed[i] = this[i % HeatmapResolution, Last - i / HeatmapResolution].Pack();

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }
}
