/*
 * Checks how labels read tags, wrap and shrink, and which faults UiAudit reports. Set shows one
 * label in a box of a given size and assigns its text; the tests then read label.Block for plain
 * text, line count and font size. No Step follows the assignment, so these reads rely on the block
 * being brought up to date on demand.
 */
using Orvane.Engine.UI.Inspection;

namespace Orvane.Engine.Tests.UI;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// Unclosed tags and stray closing tags vanish without harm, and sprite names match with or
    /// without quotes and in either case. What cannot be understood, such as an unknown sprite or a
    /// size that is no number, stays visible as typed.
    /// </summary>
    [Theory]
    [InlineData("<color=#42FF8E><size=70%> <voffset=6>+5", " +5")]
    [InlineData("<color=yellow><s>a</color>b</s></size></color>", "ab")]
    [InlineData("<sprite name=White>1<sprite name=\"white\">", "1")]
    [InlineData("1 > 2 < 3 <color=green>4", "1 > 2 < 3 4")]
    [InlineData("<sprite name=none><size=big><>", "<sprite name=none><size=big><>")]
    public void Tags_are_forgiving(string text, string shown) =>
        Assert.Equal(shown, Set(text, 900, 100).Block.PlainText);

    /// <summary>
    /// Wrapping comes before shrinking: 100 units of height hold two lines at full size. At 40 a
    /// second line has no room, so the text goes on one line in a smaller font, and its width close
    /// to 240 shows that it shrank no more than needed.
    /// </summary>
    [Fact]
    public void A_text_wraps_while_there_is_room_and_then_shrinks()
    {
        var label = Set("Получить награду", 240, 100);
        Assert.Equal((2, 32), (label.Block.LineCount, label.Block.FontSize));

        label.Rect.Height = 40;
        Assert.Equal(1, label.Block.LineCount);
        Assert.InRange(label.Block.FontSize, 20, 25);
        Assert.InRange(label.Block.Size.X, 225, 240);
    }

    /// <summary>
    /// Asking for the preferred width measures the text in a different way from fitting it to the
    /// box, and must not disturb the two fitted lines. A changed text must not get the earlier
    /// measurement back.
    /// </summary>
    [Fact]
    public void Measuring_a_fitted_text_again_keeps_its_lines_and_a_new_text_is_measured_anew()
    {
        var label = Set("Получить награду", 240, 100);
        var wide = label.Preferred(Axis.Horizontal);
        Assert.Equal((2, 32), (label.Block.LineCount, label.Block.FontSize));

        Assert.Equal(wide, label.Preferred(Axis.Horizontal));
        Assert.Equal((2, 32), (label.Block.LineCount, label.Block.FontSize));

        label.Text = "Получить";
        Assert.True(label.Preferred(Axis.Horizontal) < wide);
        Assert.Equal(1, label.Block.LineCount);
    }

    /// <summary>
    /// The box is 200 by 36, too low for a second line at the usual size. A faulty text must give
    /// exactly one problem, so a single fault may not be reported under several headings.
    /// </summary>
    [Theory]
    [InlineData("Claim", null)]
    [InlineData("Much too long for such a box", "units large")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", "does not fit")]
    [InlineData("SHOP_BUY", "raw key")]
    [InlineData("Lv {0}", "raw key")]
    [InlineData("龍", "font lacks")]
    public void The_audit_finds_faulty_texts(string text, string? fault)
    {
        Set(text, 200, 36);
        if (fault is null)
            Assert.Empty(UiAudit.Problems());
        else
            Assert.Contains(fault, Assert.Single(UiAudit.Problems()));
    }

    /// <summary>
    /// A and B fill the same panel, so their texts lie on each other. C is centred 190 units right
    /// of the panel's middle, with the mask's edge at 200, so its text is cut. Assert.Collection
    /// also demands exactly these two problems in this order.
    /// </summary>
    [Fact]
    public void The_audit_finds_texts_that_overlap_or_are_cut_off()
    {
        Show(
            """
            Panel:
              rect: { size: 400 }
              components: { Mask: }
              children:
                A: { components: { Label: { text: One } } }
                B: { components: { Label: { text: Two } } }
                C: { rect: { at: [190, 100] }, components: { Label: { text: Three } } }
            """
        );
        Assert.Collection(UiAudit.Problems(), b => Assert.Contains("overlaps", b), c => Assert.Contains("cut off", c));
    }

    /// <summary>
    /// The permission covers the edge of the picture alone: a text cut by its own frame or by a
    /// parent's mask is reported even with mayLeave set. In the last layout the box spans x from
    /// 1840 to 2040, across the edge at 1920.
    /// </summary>
    [Theory]
    [InlineData("its own frame", false)]
    [InlineData("its own frame", true)]
    [InlineData("a parent's mask", true)]
    [InlineData("the edge of the picture", false)]
    [InlineData("the edge of the picture", true)]
    public void A_clipped_text_is_found_unless_only_the_picture_cuts_one_that_may_leave_it(string by, bool mayLeave)
    {
        Show(
            by switch
            {
                "its own frame" => """
                A:
                  rect: { size: [120, 40] }
                  components:
                    Mask:
                    Label: { text: A line much too long, wrap: false, shrink: false }
                """,
                "a parent's mask" => """
                Panel:
                  rect: { size: 400 }
                  components: { Mask: }
                  children:
                    A: { rect: { at: [190, 100] }, components: { Label: { text: Three } } }
                """,
                _ => "A: { rect: { at: [980, 0], size: [200, 40] }, components: { Label: { text: Three } } }",
            }
        );

        // The predicate is asked about a label and excuses it by returning true; here that is A,
        // and just in the rows that allow it.
        var problems = UiAudit.Problems(mayLeavePicture: label => mayLeave && label.Object.Name == "A");

        if (by == "the edge of the picture" && mayLeave)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, problem => problem.EndsWith("is cut off"));
    }

    /// <summary>
    /// The text is assigned in code instead of being written into the YAML, so braces, quotes and
    /// colons in it need no escaping.
    /// </summary>
    private Label Set(string text, float width, float height)
    {
        Show($"A: {{ rect: {{ size: [{width}, {height}] }}, components: {{ Label: }} }}");
        var label = this["A"].Get<Label>();
        label.Text = text;
        return label;
    }
}
