/*
 * Checks where the layout puts rectangles, and that a running screen does so without allocating.
 * Show builds the objects and runs a frame, after which AssertAt compares left, bottom, width and
 * height in screen pixels, with y counted upwards. Tests that change something call Step before
 * looking again, because the layout catches up within a frame.
 */
using Orvane.Engine.Graphics;
using Orvane.Engine.UI.Drawing;

namespace Orvane.Engine.Tests.UI;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// Margins run top, right, bottom, left: [10, 20, 30, 40] leaves 1920 - 40 - 20 = 1860 by 1080
    /// - 10 - 30 = 1040. An offset counts from the anchor, so topRight with [-10, -20] puts a box
    /// of 100 at 1920 - 100 - 10 = 1810 and 1080 - 100 - 20 = 960.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, 1920, 1080)]
    [InlineData("{ margin: [10, 20, 30, 40] }", 40, 30, 1860, 1040)]
    [InlineData("{ size: [200, 100] }", 860, 490, 200, 100)]
    [InlineData("{ anchor: topRight, size: 100, at: [-10, -20] }", 1810, 960, 100, 100)]
    [InlineData("{ anchor: bottom, size: [0, 80], margin: 10 }", 10, 10, 1900, 80)]
    [InlineData("{ anchorMin: [0.5, 0], anchorMax: [1, 0.5] }", 960, 0, 960, 540)]
    public void Anchors_place_a_rectangle(string rect, float left, float bottom, float width, float height)
    {
        Show($"A: {{ rect: {rect} }}");
        AssertAt("A", left, bottom, width, height);
    }

    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080. A window of 1440 by 1080 is
    /// limited by its width to 0.75, one of 2520 by 1080 by its height to 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2 / 3f)]
    [InlineData(1440, 1080, 0.75f)]
    [InlineData(2520, 1080, 1)]
    public void The_canvas_scales_to_fit_and_corners_stay_in_their_corners(float width, float height, float scale)
    {
        Show("Group: { children: { A: { rect: { anchor: topRight, size: 120 } } } }");
        Viewport.Size = new Vector2(width, height);
        Step();
        AssertAt("A", width - 120 * scale, height - 120 * scale, 120 * scale, 120 * scale);
    }

    /// <summary>
    /// The corner is at (0, 1080), so moving to (300, 1000) reads back as (300, -80). Widening the
    /// window keeps scale and corner, and the next layout must hold the moved place instead of
    /// restoring the old one.
    /// </summary>
    [Fact]
    public void A_move_of_the_transform_becomes_the_anchored_position()
    {
        Show("A: { rect: { anchor: topLeft, size: 100 } }");
        this["A"].Transform.Position = new Vector3(300, 1000, 0);
        Viewport.Size = new Vector2(2520, 1080);
        Assert.Equal(new Vector2(300, -80), Rect("A").Position);
        Step();
        AssertAt("A", 300, 900, 100, 100);
    }

    /// <summary>
    /// Padding leaves 460 of the 500 units. A, C and two gaps take 170, so the growing B gets 290
    /// and starts at 20 + 100 + 10 = 130. Free ignores the row and stays centred in it.
    /// </summary>
    [Fact]
    public void A_row_shares_spare_room_and_follows_its_children()
    {
        Show(
            """
            Line:
              rect: { anchor: bottomLeft, size: [500, 100] }
              components: { Row: { spacing: 10, padding: 20, align: left } }
              children:
                A: { rect: { size: [100, 40] } }
                B: { components: { LayoutItem: { grow: 1 } } }
                C: { rect: { size: [50, 40] } }
                Free: { rect: { size: 10 }, components: { LayoutItem: { ignore: true } } }
            """
        );
        AssertAt("B", 130, 20, 290, 60);
        AssertAt("C", 430, 30, 50, 40);
        AssertAt("Free", 245, 45, 10, 10);

        // A hidden child gives up both its width and its gap, so C moves to where B began.
        this["B"].Active = false;
        Step();
        AssertAt("C", 130, 30, 50, 40);

        this["C"].SiblingIndex = 0;
        Step();
        AssertAt("A", 80, 30, 100, 40);

        // Under the canvas C is no longer placed by the row and is centred at its own size, while
        // A moves back to the padding.
        this["C"].SetParent(Root);
        Step();
        AssertAt("A", 20, 30, 100, 40);
        AssertAt("C", 935, 520, 50, 40);
    }

    /// <summary>
    /// Three cells fit exactly, 3 * 100 + 2 * 10 = 320, so the fourth opens a second row and the
    /// grid is 210 tall. A line of text takes 62; when it wraps to two, the grid must move down
    /// within the same frame.
    /// </summary>
    [Fact]
    public void Heights_follow_widths_through_nested_layouts_in_one_frame()
    {
        Show(
            """
            List:
              rect: { anchor: topLeft, size: [320, 0], fit: height }
              components: { Column: { stretch: true } }
              children:
                Text: { components: { Label: { text: short, size: 50 } } }
                Cells:
                  components: { Grid: { cell: 100, spacing: 10 } }
                  children: { A: { rect: {} }, B: { rect: {} }, C: { rect: {} }, D: { rect: {} } }
            """
        );
        AssertAt("List", 0, 808, 320, 62 + 210);

        this["Text"].Get<Label>().Text = "now it has two lines";
        Step();
        AssertAt("D", 0, 1080 - 124 - 210, 100, 100);
    }

    /// <summary>
    /// The text switches between two constant strings in every frame, so the test adds no garbage
    /// itself. Painting is hooked into the layout phase to be measured along with it.
    /// </summary>
    [Fact]
    public void A_screen_whose_numbers_change_allocates_nothing()
    {
        Show(
            "Line: { components: { Row: }, children: { A: { components: { Label: } }, B: { components: { Image: { sprite: framed } } } } }"
        );
        var (label, painter) = (this["A"].Get<Label>(), new UiPainter());
        Run.On(
            FramePhase.Update,
            () => label.SetText(Clock.Frame % 2 == 0 ? "<color=red>12" : "345<sprite name=white>")
        );
        Run.On(FramePhase.Layout, () => painter.Paint());
        Assert.Equal(0, BytesAllocatedByFrames());
    }
}
