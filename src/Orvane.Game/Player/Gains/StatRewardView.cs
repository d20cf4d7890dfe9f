namespace Orvane.Game.Player.Gains;

/// <summary>One floating gain: it fades in from below, glides to its place in the stack, and drifts up and away.</summary>
public sealed class StatRewardView : Component
{
    private static readonly TextGradient Gold = TextGradient.Vertical(new Color(1, 0.96f, 0), new Color(1, 0.55f, 0));

    [Authored]
    private float fadeDuration = 0.5f;

    [Authored]
    private float pauseDuration = 0.3f;

    [Authored]
    private float moveDistance = 40;

    [Authored]
    private float moveSmoothSpeed = 20;

    private UiRect rect = null!;
    private float elapsed;

    [Authored]
    public Label Text { get; private set; } = null!;

    public Vector2 TargetPosition { get; set; }

    /// <summary>Called every frame once the text has faded out, until its owner takes it away.</summary>
    public Action? OnAnimationEnd { get; set; }

    public void Show(string text, bool isVip)
    {
        Text.Text = text;
        Text.Gradient = isVip ? Gold : null;
    }

    protected override void OnCreate() => rect = Text.Object.Get<UiRect>();

    protected override void OnEnable()
    {
        elapsed = 0;
        rect.Position = Vector2.Zero;
        FadeAndPush();
    }

    protected override void OnLateUpdate()
    {
        if (elapsed >= 2 * fadeDuration + pauseDuration)
        {
            OnAnimationEnd?.Invoke();
            return;
        }
        elapsed += Clock.Delta;
        FadeAndPush();
        rect.Position = rect.Position.LerpTo(TargetPosition, Clock.Delta * moveSmoothSpeed);
    }

    // The push adds up frame after frame, and the glide to the text's place holds it in check.
    private void FadeAndPush()
    {
        var toFadeIn = 1 - Scalar.Clamp01(elapsed / fadeDuration);
        var fadedOut = Scalar.Clamp01((elapsed - fadeDuration - pauseDuration) / fadeDuration);
        Text.Alpha = 1 - toFadeIn - fadedOut;
        rect.Position += new Vector2(0, moveDistance * (fadedOut - toFadeIn));
    }
}
