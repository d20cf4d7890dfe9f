namespace Orvane.Game.Core.Views;

/// <summary>
/// One short line over the HUD: what opens something that is still locked, shown beside it, or a word of thanks.
/// It fades by itself or goes at the next touch, and lets every click through.
/// </summary>
public sealed class HintView : Component
{
    private const float Gap = 14;
    private const float EdgeRoom = 24;
    private const float FadeSeconds = 0.4f;
    private static readonly Vector2 BottomCentre = new(0.5f, 0);
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);

    [Authored]
    private UiRect plate = null!;

    [Authored]
    private Label label = null!;

    [Authored]
    private Fader fader = null!;

    [Authored]
    private float seconds = 3;

    private Vector2 homePosition;
    private Vector2 homePivot;
    private float left;
    private int pressesWhenShown;

    public bool IsShown => plate.Object.Active;
    public string Text => label.Text;

    /// <summary>Where the line stands in window pixels, for whoever checks that it is beside what it speaks of.</summary>
    public UiBox ScreenBounds => plate.ScreenBounds;

    /// <summary>Shows the line in its own place, over the middle of the world.</summary>
    public void Show(string text) => Open(text, homePivot, homePosition);

    /// <summary>Shows the line beside a widget: above one in the lower half of the screen, else to its inner side.</summary>
    public void Show(string text, UiRect near)
    {
        var area = plate.Parent!;
        var bounds = area.Bounds;
        var screen = near.ScreenBounds;
        var target = new UiBox(area.ToLocal(screen.Min), area.ToLocal(screen.Max));
        var (pivot, point) =
            target.Center.Y < bounds.Center.Y ? (BottomCentre, new Vector2(target.Center.X, target.Max.Y + Gap))
            : target.Center.X < bounds.Center.X ? (TopLeft, new Vector2(target.Max.X + Gap, target.Max.Y))
            : (TopRight, new Vector2(target.Min.X - Gap, target.Max.Y));

        // Kept whole on the screen, however near its edge the widget is.
        var width = plate.Width;
        var leftmost = bounds.Min.X + EdgeRoom + width * pivot.X;
        var rightmost = bounds.Max.X - EdgeRoom - width * (1 - pivot.X);
        point.X = Math.Clamp(point.X, leftmost, Math.Max(leftmost, rightmost));
        Open(text, pivot, point - bounds.Center);
    }

    public void Hide() => plate.Object.Active = false;

    protected override void OnCreate()
    {
        GameContext.Set(this);
        (homePosition, homePivot) = (plate.Position, plate.Pivot);
        Hide();
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;

        // Game time may stand still under a screen, and the line should go all the same.
        left -= Clock.UnscaledDelta;
        fader.Alpha = Scalar.Clamp01(left / FadeSeconds);

        // The next touch has read it, and should not find it lying over whatever that touch opens.
        if (left <= 0 || Mouse.Presses != pressesWhenShown)
            Hide();
    }

    private void Open(string text, Vector2 pivot, Vector2 position)
    {
        label.Text = text;
        plate.Pivot = pivot;
        plate.Position = position;
        (left, fader.Alpha, pressesWhenShown) = (seconds, 1, Mouse.Presses);

        // Shown again from the start, so that a second click eases it in anew.
        Hide();
        plate.Object.Active = true;
    }
}
