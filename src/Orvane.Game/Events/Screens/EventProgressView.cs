/*
 * Adds the stage bar, the number of bosses to defeat and the prizes of the chosen difficulty to
 * the shared progress screen. Initialize builds the bar at each opening and Cleanup empties it
 * again, while the prize list is bound once and follows the event.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Widgets;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events.Screens;

/// <summary>The screen of a running regular event, with its stage bar and its prizes.</summary>
public sealed class EventProgressView : EventProgressScreen
{
    [Authored]
    private Label bossProgressText = null!;

    [Authored]
    private EventProgressBarView progressBarView = null!;

    [Authored]
    private Button rewardsInfoButton = null!;

    [Authored]
    private TooltipView? rewardsTooltip = null;

    [Authored]
    private PrizeList rewardsContent = null!;

    public override void Initialize()
    {
        // Comes before the base call, which binds the prize list at the first opening, so that the
        // command is issued before the list asks for rewards.
        App.ExecuteCommand(new PrepareEventRewardsCommand());
        base.Initialize();
        progressBarView.Setup();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        progressBarView.ClearStages();
        rewardsTooltip?.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rewardsInfoButton.Clicked += () => rewardsTooltip?.Show();
    }

    protected override void BindLists()
    {
        base.BindLists();
        // Without an event or a chosen difficulty this yields null, which Bind accepts.
        rewardsContent.Bind(Lifetime, () => Shown?.DifficultyDef?.Rewards);
    }

    protected override void Render(EventModel run)
    {
        base.Render(run);
        bossProgressText.Text =
            EventTexts.With("EVENT_DEFEAT_BOSSES_DARK", run.ProgressMax) + EventStyle.GiftSprite.Tag;
    }
}
