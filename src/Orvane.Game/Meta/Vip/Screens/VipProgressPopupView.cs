/*
 * Animates the VIP bar from an earlier amount of experience to the present one, then closes the
 * popup. Initialize shows the present state, and StartAnimation, called with the amount before the
 * gain, runs CountUp as a routine. CountUp works out level and progress anew from the counted
 * experience in each frame, and punches the level label and the icon when the level rises. Cleanup
 * stops the routine and resets those two.
 */
using System.Collections;

namespace Orvane.Game.Meta.Vip.Screens;

/// <summary>Counts a gain of VIP experience up, and closes itself.</summary>
public sealed class VipProgressPopupView : PopupView
{
    public const string Address = "ui/vip/progress_popup";
    private const float SliderSharpness = 10;
    private const float PunchSeconds = 0.5f;

    [Authored]
    private VipProgressBar progressBar = null!;

    [Authored]
    private Transform vipIcon = null!;

    [Authored]
    private float experienceAnimationDuration = 1.5f;

    [Authored]
    private float delayBeforeClose = 0.5f;

    [Authored]
    private Ease animationEase = Ease.OutCubic;

    [Authored]
    private float punchScale = 0.2f;

    [Authored]
    private int punchVibrato = 10;

    [Authored]
    private float punchElasticity = 1;

    [Inject]
    private VipModel vip = null!;

    [Inject]
    private VipConfig config = null!;

    private Routine? animation;

    private Transform[] Punched => [progressBar.CurrentLevelText.Transform, vipIcon];

    public override void Initialize()
    {
        base.Initialize();
        ShowPresentState();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        animation?.Stop();
        animation = null;
        StopPunches();
    }

    /// <summary>
    /// The gain must already be in the model, as its experience is read here once as the target. A
    /// second call replaces a count still running.
    /// </summary>
    public void StartAnimation(int previousExperience)
    {
        animation?.Stop();
        animation = StartRoutine(CountUp(previousExperience, vip.Experience));
    }

    private void ShowPresentState() => progressBar.Show(config, vip.Experience, vip.Level, vip.Progress);

    private IEnumerator CountUp(int start, int target)
    {
        var shownLevel = config.CalculateLevelForExperience(start);
        var slider = config.GetProgress(start, shownLevel);
        for (var elapsed = 0f; elapsed < experienceAnimationDuration; )
        {
            elapsed += Clock.Delta;
            // Time is capped at 1 so that the last step lands on the target, and the eased value
            // is clamped because some curves overshoot. Halfway through, OutCubic gives 0.875, so
            // a count from 100 to 300 shows 275.
            var eased = Math.Clamp(animationEase.Evaluate(Math.Min(1, elapsed / experienceAnimationDuration)), 0, 1);
            var experience = (int)Math.Round(double.Lerp(start, target, eased));
            var level = config.CalculateLevelForExperience(experience);
            // Several levels passed within one frame give one punch.
            if (level > shownLevel)
                PlayLevelUpAnimation();
            shownLevel = level;

            // The slider covers a share of the remaining gap: a fifth in a frame of 0.02 seconds,
            // and all of it from 0.1 seconds on. The cap keeps a slow frame from overshooting.
            var catchUp = Math.Min(1, Clock.Delta * SliderSharpness);
            slider = float.Lerp(slider, config.GetProgress(experience, level), catchUp);
            progressBar.Show(config, experience, level, slider);
            yield return null;
        }

        // The slider trails the count, so the exact state is written from the model before the
        // closing delay.
        ShowPresentState();
        for (var waited = 0f; waited < delayBeforeClose; waited += Clock.Delta)
            yield return null;
        Close();
    }

    private void PlayLevelUpAnimation()
    {
        StopPunches();
        foreach (var part in Punched)
            part.PunchScale(punchScale, PunchSeconds, punchVibrato, punchElasticity);
    }

    // A punch that is cut short would leave its size behind.
    private void StopPunches()
    {
        foreach (var part in Punched)
        {
            part.KillTweens();
            // Comes after the tweens are killed, or a running punch could write its scale again.
            // Both parts are taken to rest at a scale of one.
            part.LocalScale = Vector3.One;
        }
    }
}
