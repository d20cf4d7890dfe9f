/*
 * Draws one stage of the shown event's roster. Setup, called by the list for each row, stores the
 * index, sets what depends on the rewards alone, binds the prize cells and then initialises the
 * view. Render sets what depends on the run's progress: passed or pending, and whether items are
 * hidden.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Screens;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Events.Roster;

/// <summary>One row of the roster: the stage's number, whether it is passed, and what it pays.</summary>
public sealed class RosterStageView : View
{
    [Authored]
    private PrizeList rewardsContent = null!;

    [Authored]
    private SceneObject checkMark = null!;

    [Authored]
    private SceneObject passedState = null!;

    [Authored]
    private SceneObject pendingState = null!;

    [Authored]
    private Image stageIcon = null!;

    [Authored]
    private Sprite rhombusSprite = null!;

    [Authored]
    private Sprite crownSprite = null!;

    [Authored]
    private Label passedStageNumber = null!;

    [Authored]
    private Label pendingStageNumber = null!;

    [Authored]
    private SceneObject extraTimeContainer = null!;

    [Authored]
    private Label extraTimeText = null!;

    [Authored]
    private SceneObject divider = null!;

    [Inject]
    private EventsRepository events = null!;

    [Inject]
    private EventStyleConfig eventStyle = null!;

    /// <summary>
    /// Counts from zero, while the labels show one more: index 0 reads as stage 1.
    /// </summary>
    private readonly Observable<int> stageIndex = new(0);
    private bool forceShowAsPassed;
    private bool hasCells;

    /// <summary>
    /// Looked up afresh on each read, so it follows the current index; empty when there is no shown
    /// event or it has no roster.
    /// </summary>
    private List<RewardBase> Rewards => events.ShownEvent?.Def.CrystalRoster?.GetStageRewards(stageIndex.Value) ?? [];

    public void Setup(int index, bool isLast, bool showAsPassed = false)
    {
        (stageIndex.Value, forceShowAsPassed) = (index, showAsPassed);
        var isCrowned = Rewards.Exists(reward =>
            reward is StatReward { Type: StatType.GlobalAttack or StatType.GlobalDefence }
        );
        stageIcon.Sprite = isCrowned ? crownSprite : rhombusSprite;
        divider.Active = !isLast;

        // Extra time has its own label, fed by the first such reward, and is therefore filtered
        // out of the prize cells below.
        var extraTime = Rewards.OfType<EventReward>().FirstOrDefault();
        extraTimeContainer.Active = extraTime is not null;
        extraTimeText.Text = extraTime is null
            ? ""
            : $"{eventStyle.TimeSprite.Tag}+{TimeLocalizer.GetFormatMinutes(extraTime.ExtraDurationMinutes)}";

        // Setup can run again on the same row, so the cells are bound once. The bound function
        // reads Rewards anew and needs no second binding for a new index.
        if (!hasCells)
            rewardsContent.Bind(
                Lifetime,
                () => IsInitialized ? Rewards.Where(reward => reward is not EventReward) : null
            );
        hasCells = true;
        Initialize();
    }

    protected override void Render()
    {
        if (events.ShownEvent is not { } run)
            return;

        // Progress is the number of stages won: at 3, indexes 0 to 2 are passed and index 3 is
        // pending.
        var isPassed = forceShowAsPassed || stageIndex.Value < run.Progress;
        checkMark.Active = passedState.Active = isPassed;
        pendingState.Active = !isPassed;
        passedStageNumber.Text = pendingStageNumber.Text = $"{stageIndex.Value + 1}";

        // An item stays a surprise until its stage is won.
        foreach (var item in Rewards.OfType<ItemReward>())
            item.ForceShowAsRandom = !isPassed;
        // Comes after the flags are set, so that the cells are redrawn with them.
        rewardsContent.Refresh();
    }
}
