/*
 * Drives the popup navigator with tiny templates, among them a missing, a broken and an unsuitable
 * one. The constructor registers the observable title before any popup is opened, because a popup
 * has it injected when it is created. Closed popups stay as inactive children for reuse, so the
 * tests look at active children and their order.
 */
namespace Orvane.Game.Tests.Core;

public sealed class PopupTests : ViewTest
{
    private readonly Observable<string> title = new("a");
    private readonly UINavigator navigator;

    public PopupTests()
    {
        GameContext.Set(title);
        navigator = Show(
                "{ rect: {}, components: { UINavigator: { popupContainer: . } } }",
                ("ui/kit/popup_background.yaml", "{ rect: {}, components: { PopupBackground: } }"),
                ("popup.yaml", "{ rect: {}, components: { TitlePopup: } }"),
                ("plain.yaml", "rect: {}"),
                ("broken.yaml", "components: { NoSuchThing: }")
            )
            .Get<UINavigator>();
    }

    [Fact]
    public void A_popup_renders_while_it_is_open_and_is_reused_without_being_injected_again()
    {
        var popup = navigator.Open<TitlePopup>("popup")!;
        Step();
        title.Value = "b";
        Step();
        // The value "c" arrives while the popup is closed, so it must not be rendered until the
        // popup opens again.
        popup.Close();
        title.Value = "c";
        Step();
        Assert.Equal("ab", popup.Rendered);

        // A second injection would pick this one up and render "other"; the reused popup still
        // reads the first title and renders "c".
        GameContext.Set(new Observable<string>("other"));
        Assert.Same(popup, navigator.Open("popup"));
        Step();
        Assert.Equal("abc", popup.Rendered);
    }

    [Fact]
    public void Popups_stack_each_on_its_own_background_and_close_once()
    {
        // The first is still open, so the second call has to create another instance of the same
        // template.
        var (first, second) = (navigator.Open("popup")!, navigator.Open("popup")!);
        Assert.Equal([null, first, null, second], Shown());

        var closings = 0;
        first.SetUserCloseCallback(() => closings++);
        first.Close();
        first.Close();
        Assert.Equal(1, closings);

        // Takes the closed first popup from the pool and puts it on top, with no new background
        // beneath it.
        navigator.Open("popup", withBackground: false);
        Assert.Equal([null, second, first], Shown());
    }

    [Theory]
    [InlineData("absent", "[UINavigator] Failed to load prefab: absent")]
    [InlineData("broken", "[UINavigator] Failed to load prefab: broken")]
    [InlineData("plain", "[UINavigator] Prefab 'plain' does not have PopupView component")]
    public void A_bad_template_is_logged_and_opens_nothing(string key, string error)
    {
        Assert.Null(navigator.Open(key));
        Assert.StartsWith(error, Assert.Single(TakeErrors()));
        // Not even a background may be left behind by a failed opening.
        Assert.Empty(Shown());
    }

    [Fact]
    public void A_tooltip_hides_at_a_press_elsewhere_but_not_at_once()
    {
        var tooltip = Show("{ active: false, rect: { size: 200 }, components: { Button:, TooltipView: } }")
            .Get<TooltipView>();
        tooltip.Show();
        // Comes in the same frame as Show, outside the tooltip, and must not hide it.
        InputFeed.Click(Vector2.One);
        Step(60);
        // The centre lies on the tooltip itself, so this press must not hide it either.
        InputFeed.Click(Viewport.Size / 2);
        Step(3);
        Assert.True(tooltip.Object.Active);

        InputFeed.Click(Vector2.One);
        Step(3);
        Assert.False(tooltip.Object.Active || tooltip.IsVisible);
    }

    /// <summary>
    /// Lists active children from back to front; null stands for a child without a popup, here a
    /// background.
    /// </summary>
    private IEnumerable<PopupView?> Shown() =>
        navigator.Object.Children.Where(child => child.Active).Select(child => child.Find<PopupView>());

    private sealed class TitlePopup : PopupView
    {
        [Inject]
        private Observable<string> title = null!;

        public string Rendered { get; private set; } = "";

        /// <summary>
        /// Appending records how often it was rendered as well as what, so a needless render would
        /// show as a repeated letter.
        /// </summary>
        protected override void Render() => Rendered += title.Value;
    }
}
