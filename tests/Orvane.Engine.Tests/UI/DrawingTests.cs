/*
 * Checks what the UI paints, mostly by reading single pixels of a snapshot. Show builds the
 * screen, UiSnapshot.Take turns it into a bitmap, and the tests compare colours at points chosen
 * to tell the possible outcomes apart. Where batches or textures matter, a UiPainter is run
 * directly and its result inspected. Pictures count y downwards from the top, whereas layout
 * coordinates count upwards from the bottom, so an object at [300, -50] from the top left starts
 * at pixel (300, 50).
 */
using Orvane.Engine.UI.Drawing;
using Orvane.Engine.UI.Inspection;
using SkiaSharp;

namespace Orvane.Engine.Tests.UI;

public sealed class DrawingTests : UiTest
{
    /// <summary>
    /// The letters stand for the quarters top left, top right, bottom right and bottom left. The
    /// direction is the one the fill grows in: "right" starts at the left edge and covers both left
    /// quarters. The round fills start at the top centre, so three quarters clockwise leave just
    /// the top left one empty.
    /// </summary>
    [Theory]
    [InlineData("fill: right", "x..x")]
    [InlineData("fill: left", ".xx.")]
    [InlineData("fill: up", "..xx")]
    [InlineData("fill: down", "xx..")]
    [InlineData("fill: clockwise, fillAmount: 0.75", ".xxx")]
    [InlineData("fill: anticlockwise, fillAmount: 0.25", "x...")]
    public void A_fill_covers_its_share(string fill, string quartersClockwiseFromTopLeft)
    {
        // Rows that bring their own fillAmount keep it; the others get one half, so the key is not
        // written twice.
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

    /// <summary>
    /// The frame in the sprite is 10 wide, and stretching 100 to 600 as a whole would make it 60.
    /// With slices it stays 10: pixel 9 is red, 10 is blue, and red returns at 590. The mask shows
    /// B from x 300 up to 399, although B is larger and rotated.
    /// </summary>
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
        // Sliced image, masked and rotated image, text and inline sprite share one batch, so
        // neither the mask nor the text may split it.
        Assert.Equal(1, new UiPainter().Paint().Batches.Length);
    }

    /// <summary>
    /// The three samples are A alone, A where its sibling B covers it, and A where Later covers it.
    /// Later sits outside Group, so white at the third point shows that the overlay rises above the
    /// whole canvas and not just its siblings.
    /// </summary>
    [Fact]
    public void An_overlay_that_is_on_draws_its_object_over_the_rest_of_its_canvas_in_its_own_place()
    {
        Show(
            """
            Group:
              rect: { anchor: topLeft, size: [300, 150] }
              children:
                A: { rect: { anchor: topLeft, size: 150 }, components: { Fader:, Overlay:, Image: { sprite: white } } }
                B: { rect: { anchor: topLeft, size: 100, at: [100, 0] }, components: { Image: { sprite: framed } } }
            Later: { rect: { anchor: topLeft, size: 30, at: [60, -110] }, components: { Image: { sprite: framed } } }
            """
        );
        // Takes a new picture on each call, so changes to Fader and Overlay show without a Step.
        SKColor[] Pixels()
        {
            using var picture = UiSnapshot.Take();
            return [picture.GetPixel(20, 50), picture.GetPixel(120, 50), picture.GetPixel(75, 125)];
        }
        Assert.Equal([SKColors.White, SKColors.Blue, SKColors.Blue], Pixels());

        var overlay = this["A"].Get<Overlay>();
        overlay.IsOn = true;
        Assert.Equal([SKColors.White, SKColors.White, SKColors.White], Pixels());
        // Being drawn on top must not move the object: its bottom is still 1080 - 150 = 930.
        AssertAt("A", 0, 930, 150, 150);

        // Its own components still change how it is drawn.
        this["A"].Get<Fader>().Alpha = 0;
        Assert.Equal([SKColors.Blue, SKColors.Blue], Pixels()[1..]);

        (this["A"].Get<Fader>().Alpha, overlay.IsOn) = (1, false);
        Assert.Equal([SKColors.White, SKColors.Blue, SKColors.Blue], Pixels());
    }

    /// <summary>
    /// The first pixel passed in is the top row. Both samples keep well away from the border
    /// between the two colours.
    /// </summary>
    [Fact]
    public void A_sprite_made_of_pixels_is_drawn_the_right_way_up()
    {
        Show("A: { rect: { anchor: topLeft, size: [50, 100] }, components: { Image: } }");
        this["A"].Get<Image>().Sprite = Sprite.FromPixels("map", 1, 2, [Color.Red.Pack(), Color.Blue.Pack()]);
        using var picture = UiSnapshot.Take();
        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(25, 10), picture.GetPixel(25, 90)));
    }

    /// <summary>
    /// The backdrop is drawn from its own texture, while the small icon sits on a page 2048 wide.
    /// </summary>
    [Fact]
    public void A_large_picture_has_a_texture_of_its_own_until_a_frame_passes_without_it()
    {
        Show(
            """
            Backdrop: { rect: { anchor: topLeft, size: [800, 600] }, components: { Image: { sprite: white } } }
            Icon: { rect: { anchor: topLeft, size: 50, at: [900, 0] }, components: { Image: { sprite: framed } } }
            """
        );
        var painter = new UiPainter();
        // Calling this paints once, and the painter keeps textures between paints, so the number
        // of calls matters below.
        UiTexture[] Textures() => [.. painter.Paint().Batches.ToArray().Select(batch => batch.Texture)];

        var textures = Textures();
        Assert.Equal(2, textures.Length);
        var (own, page) = (textures[0], textures[1]);
        Assert.Equal((608, 608, 2048), (own.Width, own.Height, page.Width));
        using (var picture = UiSnapshot.Take())
            Assert.Equal((SKColors.White, SKColors.Red), (picture.GetPixel(400, 300), picture.GetPixel(901, 1)));

        var backdrop = this["Backdrop"].Get<Image>();
        // A fully transparent image is left out of the batches. After two paints without it,
        // showing it again must produce a new texture object, which proves that the old one was
        // let go.
        backdrop.Alpha = 0;
        Assert.Equal([page], Textures());
        Assert.Equal([page], Textures());
        backdrop.Alpha = 1;
        Assert.NotSame(own, Textures()[0]);
    }

    /// <summary>
    /// Loads the sprite directly, without a screen. In the last row slices of 5 on both sides use
    /// up the whole width of 10, so no middle is left to stretch.
    /// </summary>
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
