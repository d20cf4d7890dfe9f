using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Screens;
using Orvane.Game.Events.Widgets;

namespace Orvane.Game.Events.Roster;

/// <summary>Shows the roster's stages once they are planned, and starts the event.</summary>
public sealed class RosterEventStartView : EventStartScreen
{
    [Authored]
    private Label durationText = null!;

    [Authored]
    private RosterStageList stages = null!;

    /// <summary>The planning that will put the stages on show; done once they are.</summary>
    private Task planning = Task.CompletedTask;

    public override void Initialize()
    {
        base.Initialize();
        if (Shown is not { } run)
            return;
        if (run is { IsRoster: true, IsReady: true })
            EventDifficultyConfigurator.UseIslandTypes(run);
        planning = ShowStages(run);
        planning.Forget();
    }

    protected override void Render(EventModel run)
    {
        ShowEnemyTraits(run);
        durationText.Text =
            $"{EventStyle.TimeSprite.Tag} {EventTexts.Lasts($"~{EventTexts.Minutes(run.DurationMinutes)}")}";
    }

    // A start plays the plan on show. Without one, or with one gone stale, the new plan is shown first, and the player
    // starts again.
    protected override async Task<bool> IsReadyToStart(EventModel run)
    {
        if (!planning.IsCompleted)
        {
            await planning;
            return false;
        }
        if (Events.HasFreshRosterPlan(run.Key))
            return true;
        await (planning = ShowStages(run));
        return false;
    }

    // Planning draws the random rewards anew, so it is not done again just because the screen is reopened.
    private async Task ShowStages(EventModel run)
    {
        if (run.IsReady && !Events.HasFreshRosterPlan(run.Key))
            await Events.BuildRosterEventPlanAsync(run.Key);
        if (IsInitialized)
            stages.Show();
    }
}
