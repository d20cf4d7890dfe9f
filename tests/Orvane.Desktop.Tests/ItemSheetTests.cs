/*
 * Runs the `items` command in two languages and inspects the picture it writes, then checks how an
 * unknown language is refused. The sheet is taken as a grid of 7 by 6 cells, found by arithmetic
 * alone, so the size constants must agree with the layout that the command draws. A cell passes
 * when enough sampled points of its model square differ from both background colours.
 */
using SkiaSharp;

namespace Orvane.Desktop.Tests;

public sealed class ItemSheetTests
{
    private const int Columns = 7;
    private const int CellWidth = 228;
    private const int ModelHeight = 228;
    private const int CellHeight = 332;

    // The lawn that a model stands on, lit, and the ink behind a cell that shows none: what is far from both is a model.
    private static readonly SKColor Lawn = SKColor.Parse("#7FBE58");
    private static readonly SKColor Ink = SKColor.Parse("#1B1530");

    [LinuxTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_item_is_drawn_in_one_sheet_with_its_model(string locale)
    {
        using var display = new VirtualDisplay();
        var sheet = Path.Combine(
            AppContext.BaseDirectory,
            "../../../screens",
            locale == "en" ? "items.png" : $"items_{locale}.png"
        );
        Assert.Equal((0, ""), DesktopCommand.Run(["items", "--locale", locale, "--out", sheet], display));

        using var picture = SKBitmap.Decode(sheet);
        Assert.Equal((Columns * CellWidth, 6 * CellHeight), (picture.Width, picture.Height));
        for (var cell = 0; cell < Columns * 6; cell++)
        {
            // Cells run row by row: cell 9 is column 2 of row 1, so its corner is at (456, 332).
            var (left, top) = (cell % Columns * CellWidth, cell / Columns * CellHeight);
            var drawn = ModelPixels(picture, left, top);
            // A cell yields 9,216 samples, 104 by 104 less the icon's 40 by 40, so about 3% of
            // them must be off the background.
            Assert.True(drawn > 300, $"Cell {cell} shows no model: {drawn} points off the lawn.");
        }
    }

    [Fact]
    public void An_unknown_language_is_named()
    {
        var (code, errors) = DesktopCommand.Run(["items", "--locale", "xx", "--out", "never.png"]);
        Assert.Equal(
            (2, "Option '--locale' takes one of the content's languages: en, ru; not 'xx'. See --help."),
            (code, errors)
        );
        Assert.False(File.Exists("never.png"));
    }

    // The model's square, without the icon in its corner, sampled at every other pixel.
    private static int ModelPixels(SKBitmap picture, int left, int top)
    {
        var count = 0;
        for (var y = top + 10; y < top + ModelHeight - 10; y += 2)
        {
            for (var x = left + 10; x < left + CellWidth - 10; x += 2)
            {
                if (x < left + 90 && y < top + 90)
                    continue;
                var pixel = picture.GetPixel(x, y);
                // The distance sums three channels: white is 360 from the lawn and counts, while
                // lawn darkened by 30 in each channel is only 90 away and does not.
                if (Distance(pixel, Lawn) > 120 && Distance(pixel, Ink) > 120)
                    count++;
            }
        }
        return count;
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
