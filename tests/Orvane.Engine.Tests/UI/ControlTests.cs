/*
 * Drives buttons, toggles, lists, sliders and text fields with simulated input and checks how they
 * respond. A test builds a screen through Show, hooks handlers to its buttons with Listen, then
 * sends input through Tap, Drag, InputFeed or UiDriver. Handlers append names to the shared list
 * happened, so one assertion covers both which events came and in what order. Listen has to follow
 * Show, because it looks the buttons up under the current Root. Fed input takes effect when frames
 * run, which is why Tap and Drag end with a Step.
 */
using Orvane.Engine.UI.Inspection;
using SkiaSharp;

namespace Orvane.Engine.Tests.UI;

public sealed class ControlTests : UiTest, IScreenOpener
{
    /// <summary>
    /// Centre of the 1920 by 1080 window; a rect given a size but no anchor is centred here.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    /// <summary>
    /// Grows through a whole test and is not cleared between assertions, so later expectations
    /// repeat the earlier entries.
    /// </summary>
    private readonly List<string> happened = [];

    /// <summary>
    /// The test stands in for the game's screen opener, so an open action leaves its address in the
    /// list and no popup is needed.
    /// </summary>
    void IScreenOpener.OpenScreen(string address, bool withBackground) => happened.Add(address);

    /// <summary>
    /// The inactive Cover is drawn over A and blocks input once shown, while Picture, an image
    /// without blocks, lets the pointer through from the start.
    /// </summary>
    [Fact]
    public void A_click_needs_the_press_and_the_release_on_an_uncovered_button()
    {
        Show(
            """
            A: { rect: { size: 200 }, components: { Button: } }
            Picture: { components: { Image: { sprite: white } } }
            Cover: { active: false, components: { Image: { blocks: true }, Fader: } }
            """
        );
        Listen("A");
        // One half of a click at a time: first pressed on A and released in the corner, then the
        // other way round. Neither may count.
        Drag(Middle, Vector2.Zero);
        Drag(Vector2.Zero, Middle);
        this["Cover"].Active = true;
        Drag(Middle, Middle);
        Assert.Empty(happened);

        // A Fader that does not block overrules the blocking Image on the same object. The release
        // 50 units off still lies on A, which reaches 100 units from its centre, so this counts as
        // a click.
        this["Cover"].Get<Fader>().Blocks = false;
        Drag(Middle, Middle + new Vector2(50));
        this["A"].Get<Button>().Interactable = false;
        // A button that is not interactable raises Refused in place of Clicked, so the last drag
        // adds "A refused" and no second "A".
        this["A"].Get<Button>().Refused += () => happened.Add("A refused");
        Drag(Middle, Middle);
        Assert.Equal(["A", "A refused"], happened);
    }

    /// <summary>
    /// Press and release are queued together before a frame runs, yet they must show up in separate
    /// frames; otherwise code that polls the mouse would miss a quick click.
    /// </summary>
    [Fact]
    public void Polling_sees_even_the_shortest_click()
    {
        InputFeed.Click(Middle);
        Step();
        Assert.True(Mouse.IsDown && Mouse.WasPressed);
        Step();
        Assert.True(!Mouse.IsDown && Mouse.WasReleased);
    }

    /// <summary>
    /// One click runs three actions in turn. The called method belongs to the Toggle on the parent
    /// Switch, not to the button's own object, and the path /B leads to an object outside Switch.
    /// </summary>
    [Fact]
    public void Content_binds_a_button_to_a_popup_a_method_and_an_object()
    {
        Run.Provide<IScreenOpener>(this);
        Show(
            """
            Switch:
              components: { Toggle: }
              children:
                A: { components: { Button: { onClick: [{ open: screen }, { call: SetQuietly, argument: true }, { flip: /B }] } } }
            B: { active: false }
            """
        );
        UiDriver.Click(this["A"]);
        Assert.Equal(["screen"], happened);
        Assert.True(this["Switch"].Get<Toggle>().IsOn && this["B"].Active);
    }

    /// <summary>
    /// The exception has to come out of Show, so a bad binding is found when the screen is built
    /// rather than when a player clicks. The message must name the faulty action together with its
    /// argument, as in Press(3).
    /// </summary>
    [Theory]
    [InlineData("{ open: nowhere }", "no popup")]
    [InlineData("{ call: Vanish }", "Vanish()")]
    [InlineData("{ call: Press, argument: 3 }", "Press(3)")]
    public void A_broken_binding_is_a_content_error(string action, string message) =>
        Assert.Contains(
            message,
            Assert
                .Throws<ContentException>(() => Show($"A: {{ components: {{ Button: {{ onClick: [{action}] }} }} }}"))
                .Message
        );

    /// <summary>
    /// Siblings are drawn in order, so B lies above Reward and Reward above A. The first Escape
    /// presses B, which hides itself; the second finds the blocking Reward over A and presses
    /// nothing.
    /// </summary>
    [Fact]
    public void Escape_presses_only_the_top_screens_close_button()
    {
        Show(
            """
            A: { rect: { anchor: left, size: 50 }, components: { Button: { closes: true } } }
            Reward: { components: { Image: { blocks: true } } }
            B: { rect: { anchor: right, size: 50 }, components: { Button: { closes: true, onClick: [{ hide: . }] } } }
            """
        );
        Listen("A", "B");
        Tap(Key.Escape, Key.Escape);
        Assert.Equal(["B"], happened);

        // With the blocking image gone, A is the top close button.
        this["Reward"].Active = false;
        Tap(Key.Escape);
        Assert.Equal(["B", "A"], happened);
    }

    /// <summary>
    /// Map is a plain button that takes part in Escape just while ClosesInPlace is set; Shop is a
    /// screen with a close button of its own.
    /// </summary>
    [Fact]
    public void Escape_presses_a_button_that_closes_in_place_last_opened_first_without_it_counting_as_a_screen()
    {
        Show(
            """
            Map: { rect: { anchor: left, size: 50 }, components: { Button: } }
            Shop: { rect: { anchor: right, size: 50 }, components: { Button: { closes: true, onClick: [{ hide: . }] } } }
            """
        );
        Listen("Map", "Shop");
        var map = this["Map"].Get<Button>();
        // Set after Shop was shown, which makes Map the last opened, so Escape picks it although
        // Shop is drawn above it.
        map.ClosesInPlace = true;
        Tap(Key.Escape);
        Assert.Equal(["Map"], happened);

        // Map still closes in place here, so the false result shows that such a button does not
        // count as an open screen.
        this["Shop"].Active = false;
        Assert.False(Button.IsAnyScreenOpen);
        this["Shop"].Active = true;
        Assert.True(Button.IsAnyScreenOpen);
        // Shop was shown again after Map's flag was set and therefore goes first, hiding itself.
        // The second Escape then reaches Map, whose flag no handler has cleared.
        Tap(Key.Escape, Key.Escape);
        Assert.Equal(["Map", "Shop", "Map"], happened);

        // Shop is hidden and Map has dropped out, so Escape finds nothing to press and the list
        // stays as it was.
        map.ClosesInPlace = false;
        Tap(Key.Escape);
        Assert.Equal(["Map", "Shop", "Map"], happened);
    }

    [Fact]
    public void Escape_goes_to_what_is_drawn_on_top_whichever_opened_last()
    {
        // A panel that lies over every screen and over the button that opened it, and two screens side by side, the
        // lower of which was shown again last.
        Show(
            """
            Opener: { rect: { anchor: bottomLeft, size: 50 }, components: { Button: } }
            Screens:
              children:
                Low: { rect: { anchor: left, size: 100 }, components: { Image: { blocks: true } }, children: { LowClose: { components: { Button: { closes: true, onClick: [{ hide: .. }] } } } } }
                High:
                  active: false
                  rect: { anchor: right, size: [900, 1080] }
                  components: { Image: { blocks: true } }
                  children: { HighClose: { rect: { anchor: topRight, size: 50 }, components: { Button: { closes: true } } } }
            Overlay:
              children:
                Panel: { rect: { anchor: bottomLeft, size: 300 }, components: { Image: { blocks: true } } }
            """
        );
        var opener = this["Opener"].Get<Button>();
        opener.Clicked += () => happened.Add("Opener");
        // Links the button to the panel it opens. Opener itself is drawn beneath the screens, so
        // it is the panel's place on top that lets it win the first Escape.
        opener.OpensInPlace = this["Panel"].Get<UiRect>();
        opener.ClosesInPlace = true;
        this["High"].Active = true;
        this["Low"].Active = false;
        this["Low"].Active = true;
        Listen("HighClose", "LowClose");

        Tap(Key.Escape);
        // The handler just records the click, so the test ends the in-place state itself; the next
        // Escape can then go to the screens.
        opener.ClosesInPlace = false;
        Tap(Key.Escape);
        Assert.Equal(["Opener", "HighClose"], happened);

        this["High"].Active = false;
        Tap(Key.Escape);
        Assert.Equal(["Opener", "HighClose", "LowClose"], happened);
    }

    /// <summary>
    /// Far is centred 3000 units right of the middle, so it spans x from 3910 to 4010 in a window
    /// 1920 wide.
    /// </summary>
    [Fact]
    public void A_driver_cannot_click_what_lies_beyond_the_window()
    {
        Show(
            """
            Near: { rect: { size: 100 }, components: { Button: } }
            Far: { rect: { size: 100, at: [3000, 0] }, components: { Button: } }
            """
        );
        Listen("Near", "Far");

        var error = Assert.Throws<InvalidOperationException>(() => UiDriver.Click(this["Far"]));
        UiDriver.Click(this["Near"]);
        // Two more frames give a click wrongly queued for Far the time to show up in the list.
        Step(2);

        Assert.Contains("off the screen", error.Message);
        Assert.Equal(["Near"], happened);
    }

    /// <summary>
    /// The rows add up to 1000 units in a window of 400, which leaves 600 to scroll. Row A fills
    /// the window at first, so the drag begins and ends on a button that must not be clicked.
    /// </summary>
    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_clicking_its_rows()
    {
        Show(
            """
            List:
              rect: { size: 400 }
              components: { ScrollView: { content: Content }, Mask: }
              children:
                Content:
                  rect: { anchor: top, fit: height }
                  components: { Column: }
                  children:
                    A: { rect: { size: [0, 900] }, components: { Button: } }
                    B: { rect: { size: [0, 100] }, components: { Button: } }
            """
        );
        Listen("A", "B");
        var list = this["List"].Get<ScrollView>();
        // The list spans y from 340 to 740. This point at 240 lies on row A but outside the mask,
        // and what a mask cuts away must not catch the pointer.
        Assert.False(HitTest.IsOverUi(Middle - new Vector2(0, 300)));

        Drag(Middle, Middle + new Vector2(0, 150));
        Assert.Equal(150, list.Offset, 0.01);
        // Far more wheel than the 150 units scrolled so far, so the list has to stop at its top;
        // the 60 frames let it come to rest.
        InputFeed.Scroll(20);
        Step(60);
        Assert.Equal(0, list.Progress);

        // B lies below the visible part, so the driver has to scroll to it before clicking. As the
        // last row it brings the list to its end, a Progress of 1.
        UiDriver.Click(this["B"]);
        Assert.Equal(["B"], happened);
        Assert.Equal(1, list.Progress);

        // What remains is 100 units tall and fits the window, so the old offset must fall back to
        // 0.
        this["A"].Active = false;
        Step();
        Assert.Equal(0, list.Offset);
    }

    /// <summary>
    /// The slider spans x from 760 to 1160. Pressing at 1060 gives (1060 - 760) / 400 = 0.75, and
    /// dragging on to 1900, well off the slider, is held at 1. The knob is then centred on the
    /// right end: 1160 - 10 = 1150.
    /// </summary>
    [Fact]
    public void A_slider_follows_the_pointer_to_its_ends()
    {
        Show(
            "A: { rect: { size: [400, 50] }, components: { Slider: { handle: Knob } }, children: { Knob: { rect: { size: 20 } } } }"
        );
        var values = new List<float>();
        this["A"].Get<Slider>().Changed += values.Add;
        Drag(Middle + new Vector2(100, 0), new Vector2(1900, 0));
        Assert.Equal([0.75f, 1], values);
        AssertAt("Knob", 1150, 530, 20, 20);
    }

    /// <summary>
    /// Left and Backspace turn "1x2" into "12", and pasting at the end loses the line break and
    /// whatever exceeds six characters: "12" and "&lt;s&gt;456" become "12&lt;s&gt;4". The label
    /// must show the pasted tag as plain characters.
    /// </summary>
    [Fact]
    public void A_text_field_edits_at_its_caret_and_keeps_keys_from_the_game()
    {
        Show("A: { components: { TextInput: { label: ., maxLength: 6 }, Label: } }");
        Clipboard.Text = "<s>\n456";
        UiDriver.Click(this["A"]);
        InputFeed.Type("1x2");
        InputFeed.KeyDown(Key.Control);
        Tap(Key.Left, Key.Backspace, Key.End, Key.V);
        // Control is physically held, but the focused field hides it from polling. Enter gives up
        // the focus, after which the same key reads as down again.
        Assert.False(Keyboard.IsDown(Key.Control));

        Tap(Key.Enter);
        Assert.Equal(("12<s>4", false), (this["A"].Get<TextInput>().Text, this["A"].Get<TextInput>().HasFocus));
        Assert.Equal("12<s>4", this["A"].Get<Label>().Block.PlainText);
        Assert.True(Keyboard.IsDown(Key.Control));
    }

    /// <summary>
    /// The field covers picture columns 0 to 299, and the label's side margin of 10 leaves columns
    /// 10 to 289 for text. An empty field has its caret at the left end of that range, a text that
    /// is too long at the right end.
    /// </summary>
    [Fact]
    public void A_text_field_shows_its_caret_at_once_and_slides_a_long_text_to_keep_it_in_sight()
    {
        Show(
            """
            Field:
              rect: { anchor: topLeft, size: [300, 60] }
              components: { TextInput: { label: Label } }
              children:
                Label: { rect: { margin: [4, 10] }, components: { Label: { size: 30, align: left, wrap: false, shrink: false }, Mask: } }
            """
        );
        UiDriver.Click(this["Field"]);
        Step();
        AssertCaretWithin(10, 19);

        InputFeed.Type(new string('m', 40));
        Step();
        AssertCaretWithin(280, 289);
        // Columns from 290 on must stay empty because the mask cuts the text there; ink from 150
        // on proves that the text is drawn at all.
        using (var picture = UiSnapshot.Take())
            Assert.True(InkBeyond(picture, 290) == 0 && InkBeyond(picture, 150) > 0);

        // Moving the caret wakes it even where it would be dark by now, and the text slides back for it.
        Tap(Key.Home);
        AssertCaretWithin(10, 19);
        Assert.Equal(40, this["Field"].Get<TextInput>().Text.Length);
    }

    /// <summary>
    /// Each handler captures its own name, so the list tells the buttons apart.
    /// </summary>
    private void Listen(params string[] buttons)
    {
        foreach (var name in buttons)
            this[name].Get<Button>().Clicked += () => happened.Add(name);
    }

    /// <summary>Checks the columns of the field where the caret is lit now and dark a blink later.</summary>
    private void AssertCaretWithin(int left, int right)
    {
        // Finds the caret as the pixels that differ between two pictures 42 frames apart, so
        // nothing else in the top left 320 by 60 pixels may move meanwhile. It must be called
        // while the caret is lit, and it leaves it dark.
        using var lit = UiSnapshot.Take();
        Step(42);
        using var dark = UiSnapshot.Take();
        var columns = Enumerable
            .Range(0, 320)
            .Where(x => Enumerable.Range(0, 60).Any(y => lit.GetPixel(x, y) != dark.GetPixel(x, y)))
            .ToList();
        Assert.NotEmpty(columns);
        Assert.All(columns, x => Assert.InRange(x, left, right));
    }

    /// <summary>
    /// Counts the pixels in a strip 100 columns wide and 60 rows high that differ from the one at
    /// (1000, 30), which lies beside the field and serves as background.
    /// </summary>
    private static int InkBeyond(SKBitmap picture, int left) =>
        Enumerable
            .Range(left, 100)
            .Sum(x => Enumerable.Range(0, 60).Count(y => picture.GetPixel(x, y) != picture.GetPixel(1000, 30)));

    /// <summary>
    /// Queues the keys before a single Step, which handles them in order; a later key already meets
    /// the state an earlier one left behind.
    /// </summary>
    private void Tap(params Key[] keys)
    {
        Array.ForEach(keys, InputFeed.Tap);
        Step();
    }

    /// <summary>Rests before letting go, so that nothing glides on.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        // The pointer moves before the press so that the press lands on the starting point. Equal
        // points make an ordinary click held for 20 frames.
        InputFeed.MoveTo(from);
        InputFeed.Press();
        InputFeed.MoveTo(to);
        Step(20);
        InputFeed.Release();
        Step();
    }
}
