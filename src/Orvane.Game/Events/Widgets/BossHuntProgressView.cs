/*
 * Shows the event's progress as a percentage and passes stage animations on to the bar. A caller
 * uses Show to undo an earlier hiding, PrepareStageAnimation to cover a stage as not passed, and
 * then PlayStageAnimation. Stage indexes count from zero, and the bar ignores one out of range.
 */
namespace Orvane.Game.Events.Widgets;

/// <summary>The stages of the running event, shown over its boss gate.</summary>
public sealed class BossHuntProgressView : View
{
    [Authored]
    private Label progressText = null!;

    [Authored]
    private Fader? canvasGroup = null;

    [Authored]
    private Sequence? hideAnimation = null;

    [Authored]
    private EventProgressBarView eventBarView = null!;

    [Inject]
    private EventsRepository events = null!;

    public void Show()
    {
        hideAnimation?.Reset();
        canvasGroup?.Alpha = 1;
        Object.Active = true;
    }

    public void PrepareStageAnimation(int stageIndex) => eventBarView.SetNotPassedState(stageIndex);

    public void PlayStageAnimation(int stageIndex) => eventBarView.PlayStageAnimation(stageIndex);

    public void PlayHideAnimation()
    {
        if (hideAnimation is not null)
            hideAnimation.Play();
        else
            canvasGroup?.Alpha = 0;
    }

    protected override void Render()
    {
        // Without a current event the last percentage stays. A progress of 0.456 reads 46%.
        if (events.CurrentEvent is { } run)
            progressText.Text = $"{run.ProgressNormalized * 100:F0}%";
    }
}
