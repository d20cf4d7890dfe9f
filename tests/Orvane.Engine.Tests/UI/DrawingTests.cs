using Orvane.Engine.UI.Drawing;
using Orvane.Engine.UI.Inspection;
using SkiaSharp;

namespace Orvane.Engine.Tests.UI;

public sealed class DrawingTests : UiTest
{
    [Theory]
    [InlineData("fill: right", "x..x")]
    [InlineData("fill: left", ".xx.")]
    [InlineData("fill: up", "..xx")]
    [InlineData("fill: down", "xx..")]
    [InlineData("fill: clockwise, fillAmount: 0.75", ".xxx")]
    [InlineData("fill: anticlockwise, fillAmount: 0.25", "x...")]
    public void A_fill_covers_its_share(string fill, string quartersClockwiseFromTopLeft)
    {
        var amount = fill.Contains("Amount") ? "" : ", fillAmount: 0.5";
        Show(
            $"A: {{ rect: {{ anchor: topLeft, size: 100 }}, components: {{ Image: {{ sprite: white, {fill}{amount} }} }} }}"
        );
        using var picture = UiSnapshot.Take();
        (int X, int Y)[] quarters = [(20, 30), (80, 30), (80, 70), (20, 70)];
        Assert.Equal(
            quartersClockwiseFromTopLeft,
            string.Concat(quarters.Select(at => picture.GetPixel(at.X, at.Y) == SKColors.White ? 'x' : '.'))
        );
    }

    [Fact]
    public void Slices_keep_their_thickness_and_masks_cut_within_one_batch()
    {
        Show(
            """
            A: { rect: { anchor: topLeft, size: [600, 200] }, components: { Image: { sprite: framed } } }
            Window:
              rect: { anchor: topLeft, size: 100, at: [300, -50] }
              components: { Mask: }
              children: { B: { rotation: [0, 0, 30], rect: { size: 400 }, components: { Image: { sprite: white } } } }
            Text: { components: { Label: { text: "<s>Hello <sprite name=white>" } } }
            """
        );
        using var picture = UiSnapshot.Take();
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Blue, SKColors.White, SKColors.White, SKColors.Blue, SKColors.Red],
            new[] { 9, 10, 299, 300, 399, 400, 590 }.Select(x => picture.GetPixel(x, 100))
        );
        Assert.Equal(1, new UiPainter().Paint().Batches.Length);
    }

    [Fact]
    public void A_sprite_made_of_pixels_is_drawn_the_right_way_up()
    {
        Show("A: { rect: { anchor: topLeft, size: [50, 100] }, components: { Image: } }");
        this["A"].Get<Image>().Sprite = Sprite.FromPixels("map", 1, 2, [Color.Red.Pack(), Color.Blue.Pack()]);
        using var picture = UiSnapshot.Take();
        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(25, 10), picture.GetPixel(25, 90)));
    }

    [Theory]
    [InlineData("<svg viewBox='0 0 10 10'><g></svg>", "does not match")]
    [InlineData("<svg/>", "viewBox")]
    [InlineData("<svg viewBox='0 0 10 10' data-slice='5'/>", "nothing to stretch")]
    public void A_broken_sprite_is_a_content_error(string svg, string message)
    {
        UseContent(("sprites/bad.svg", svg));
        Assert.Contains(message, Assert.Throws<ContentException>(() => Content.Load<Sprite>("bad")).Message);
    }
}
