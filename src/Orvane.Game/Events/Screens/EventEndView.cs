/*
 * Presents the completed event's result with its prizes, and settles it on a claim. Initialize
 * prepares the reward amounts before anything is drawn, and Render picks the texts and the
 * celebration by whether progress is complete. Claim then reports the run, starts the payout,
 * marks the event claimed and closes, in that order.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Reporting;
using Orvane.Game.Events.Widgets;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events.Screens;

/// <summary>Shows how a regular event ended, and pays its prizes when they are claimed.</summary>
public sealed class EventEndView : EventScreen
{
    [Authored]
    private Button claimButton = null!;

    [Authored]
    private Label progressText = null!;

    [Authored]
    private Label rewardText = null!;

    [Authored]
    private PrizeList rewardsContent = null!;

    [Authored]
    private EventProgressBarView? progressBarView = null;

    [Authored]
    private SceneObject celebration = null!;

    [Inject]
    private EventAnalyticsModel eventAnalytics = null!;

    protected override EventModel? Shown => Events.CompletedEvent;

    /// <summary>
    /// A full run pays Rewards and one that fell short pays FailedRewards. The list is chosen on
    /// each read and is empty once no completed event is shown.
    /// </summary>
    private List<RewardBase> CurrentRewards =>
        Shown is { DifficultyDef: { } settings } run
            ? run.IsProgressComplete
                ? settings.Rewards
                : settings.FailedRewards
            : [];

    public override void Initialize()
    {
        // Runs first, so that the amounts are ready when the base class and the prize list draw
        // them.
        App.ExecuteCommand(new PrepareEventRewardsCommand());
        base.Initialize();
        rewardsContent.Refresh();
        progressBarView?.Setup();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        progressBarView?.ClearStages();
        celebration.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        claimButton.Clicked += Claim;
    }

    protected override void BindLists() => rewardsContent.Bind(Lifetime, () => CurrentRewards);

    protected override void Render(EventModel run)
    {
        celebration.Active = run.IsProgressComplete;
        progressText.Text = EventTexts.Progress(run);
        rewardText.Text = run.IsProgressComplete
            ? LocalizationStrings.Get("EVENT_REWARD_GRANTED") + EventStyle.GiftSprite.Tag
            : EventTexts.With("EVENT_DEFEAT_BOSSES_FAILED", run.Progress, run.ProgressMax) + EventStyle.FailSprite.Tag;
    }

    private void Claim()
    {
        // With no completed event there is nothing to pay, and the click is ignored.
        if (Shown is not { } run)
            return;
        eventAnalytics.ReportCompleted(run);

        // The flow pays all but the chests before its first wait, while the run and its baked amounts are still there.
        App.InitiateFlow(new GrantRewardsFlow([.. CurrentRewards], RewardSources.EventPrize)).Forget();
        // Follows the start of the payout because CurrentRewards is chosen from the run. The flow
        // is not awaited, so the screen can close while chests are still being granted.
        Events.ClaimEvent(run.Key);
        Close();
    }
}
