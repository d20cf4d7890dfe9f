using Orvane.Game.Events.Configuration;

namespace Orvane.Game.Events.Widgets;

/// <summary>One icon of the stage bar.</summary>
public sealed class EventProgressStageView : View
{
    private const int BossEvery = 3;

    [Authored]
    private Image icon = null!;

    /// <summary>A copy of the passed icon, which the animation blows up.</summary>
    [Authored]
    private Image echo = null!;

    /// <summary>Shows the stage as not yet passed, until the animation takes it away.</summary>
    [Authored]
    private Image cover = null!;

    /// <summary>Lifts the stage over its neighbours, which its animation reaches beyond its place.</summary>
    [Authored]
    private Overlay canvas = null!;

    /// <summary>Its first step lifts the stage, and its last lets it down.</summary>
    [Authored]
    private Sequence passAnimation = null!;

    [Inject]
    private EventStyleConfig eventStyle = null!;

    private ProgressStageType stageType;

    private EventProgressStageStyle Style => eventStyle.ProgressBarStyle.GetStyle(stageType);

    /// <summary>Every third stage is a boss, but never the one next to the grand boss.</summary>
    public static ProgressStageType GetStageType(int stageIndex, int totalStages) =>
        (totalStages - stageIndex) switch
        {
            1 => ProgressStageType.GrandBoss,
            > 2 when (stageIndex + 1) % BossEvery == 0 => ProgressStageType.Boss,
            _ => ProgressStageType.Mob,
        };

    public void Setup(int stageIndex, int totalStages) => stageType = GetStageType(stageIndex, totalStages);

    public void UpdateState(ProgressStageState state) => icon.Sprite = Style.GetSprite(state);

    public void SetNotPassedState()
    {
        (echo.Sprite, cover.Sprite) = (Style.Passed, Style.NotPassed);
        (icon.Enabled, cover.Enabled) = (false, true);
    }

    public void SetPassedState() => (icon.Enabled, cover.Enabled) = (true, false);

    public void PlayAnimation() => passAnimation.Play();

    public void SetPrioritizedSortingOrder(bool prioritized) => canvas.IsOn = prioritized;

    // The steps of the animation call only methods without parameters.
    private void Lift() => SetPrioritizedSortingOrder(true);

    private void LetDown() => SetPrioritizedSortingOrder(false);
}
