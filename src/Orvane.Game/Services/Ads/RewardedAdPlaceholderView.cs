/*
 * Runs a countdown popup in place of a rewarded ad and tells its LocalAdShowing whether it was
 * watched to the end. Present opens the view, and Setup stops the game clock; OnUpdate then counts
 * down until the skip button gives way to the collect button. The showing field holds the result
 * still owed: Collect empties it before closing and reports true, while a Cleanup that still finds
 * it reports false.
 */
using System.Globalization;
using Orvane.Platform.Ads;

namespace Orvane.Game.Services.Ads;

/// <summary>
/// Where a real ad would play: a labelled placeholder with a countdown. Game time stands still meanwhile. Skipped
/// before the end it earns nothing; closed after the end, its reward.
/// </summary>
public sealed class RewardedAdPlaceholderView : PopupView
{
    public const string Address = "ui/ads/rewarded_ad";

    [Authored]
    private Label countdownText = null!;

    [Authored]
    private Image progress = null!;

    [Authored]
    private Button skipButton = null!;

    [Authored]
    private Button collectButton = null!;

    private LocalAdShowing? showing;
    private double left;
    /// <summary>
    /// The default of 1 covers a Cleanup that runs before any Setup.
    /// </summary>
    private float scaleBefore = 1;

    /// <summary>Puts the ad before the player; if it cannot be shown, it ends unwatched.</summary>
    public static void Present(LocalAdShowing showing)
    {
        if (
            (
                GameContext.Has<UINavigator>()
                    ? GameContext.Get<UINavigator>().Open<RewardedAdPlaceholderView>(Address)
                    : null
            ) is
            { } view
        )
            view.Setup(showing);
        else
            showing.Finish(watched: false);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        Clock.Scale = scaleBefore;
        var unfinished = showing;
        // Emptied before Finish is called, so that a second Cleanup finds nothing to report again.
        showing = null;
        unfinished?.Finish(watched: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        skipButton.Clicked += Close;
        collectButton.Clicked += Collect;
    }

    protected override void OnUpdate()
    {
        if (showing is null || left <= 0)
            return;
        // Setup has set the clock's scale to 0, so only the unscaled delta can move the countdown.
        left = Math.Max(0, left - Clock.UnscaledDelta);
        Show();
    }

    private void Setup(LocalAdShowing newShowing)
    {
        showing = newShowing;
        left = showing.Seconds;
        scaleBefore = Clock.Scale;
        Clock.Scale = 0;
        Show();
    }

    private void Show()
    {
        var isOver = left <= 0;
        // Rounding up keeps 0 off the label while time is left: 0.2 seconds still reads as 1.
        countdownText.Text = isOver
            ? Texts.Get("AD_PLACEHOLDER_DONE")
            : Texts
                .Get("AD_PLACEHOLDER_COUNTDOWN")
                .Replace("{0}", ((int)Math.Ceiling(left)).ToString(CultureInfo.InvariantCulture));
        // With 2 of 5 seconds left the bar stands at 1 - 2/5 = 0.6; an ad without a length shows a
        // full bar.
        progress.FillAmount = showing is { Seconds: > 0 } ? (float)(1 - left / showing.Seconds) : 1;
        skipButton.Object.Active = !isOver;
        collectButton.Object.Active = isOver;
    }

    private void Collect()
    {
        var watched = showing;
        showing = null;
        Close();
        watched?.Finish(watched: true);
    }
}
