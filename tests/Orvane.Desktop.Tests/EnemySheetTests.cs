/*
 * Runs the program's enemy sheet command on a virtual display and checks the PNG it writes. The
 * test works out the grid for itself from the number of creature addresses in the content folder,
 * so a creature missing from the layout shows up as a wrong picture size. ModelPixels then tells,
 * cell by cell, whether something stands out from the lawn.
 */
using Orvane.Engine.Assets;
using SkiaSharp;

namespace Orvane.Desktop.Tests;

public sealed class EnemySheetTests
{
    private const int SheetWidth = 1600;
    private const int LeastCreatures = 24;
    private const int CaptionHeight = 24;

    [LinuxFact]
    public void Every_creature_is_drawn_in_one_sheet()
    {
        using var display = new VirtualDisplay();
        var sheet = Path.Combine(AppContext.BaseDirectory, "../../../screens", "enemies.png");
        Assert.Equal((0, ""), DesktopCommand.Run(["sheet", "enemies", "--out", sheet], display));

        var creatures = ContentFolder.Open().AddressesUnder("models/enemies").Count();
        Assert.InRange(creatures, LeastCreatures, int.MaxValue);
        // Must match the sheet's own layout: 24 creatures give sqrt(33.6), about 5.8, so 6 columns
        // of 266 pixels and 4 rows, a picture of 1596 by 1064 rather than 1600 wide.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(creatures * 1.4f));
        var cell = SheetWidth / columns;
        using var picture = SKBitmap.Decode(sheet);
        Assert.Equal((columns * cell, (creatures + columns - 1) / columns * cell), (picture.Width, picture.Height));
        for (var index = 0; index < creatures; index++)
        {
            var drawn = ModelPixels(picture, index % columns * cell, index / columns * cell, cell);
            // The bar grows with the cell: at 266 pixels, more than 266 of the 133 by 121 samples
            // must differ.
            Assert.True(drawn > cell, $"Cell {index} shows no creature: {drawn} points off the lawn.");
        }
    }

    // Below the caption, sampled at every other pixel: what is far from the lit lawn in the cell's corner.
    private static int ModelPixels(SKBitmap picture, int left, int top, int cell)
    {
        // The bottom right pixel stands for the lawn, so a model reaching into that corner would
        // spoil the count.
        var lawn = picture.GetPixel(left + cell - 1, top + cell - 1);
        var count = 0;
        for (var y = top + CaptionHeight; y < top + cell; y += 2)
        {
            for (var x = left; x < left + cell; x += 2)
            {
                var pixel = picture.GetPixel(x, y);
                if (
                    Math.Abs(pixel.Red - lawn.Red)
                        + Math.Abs(pixel.Green - lawn.Green)
                        + Math.Abs(pixel.Blue - lawn.Blue)
                    > 120
                )
                    count++;
            }
        }
        return count;
    }
}
