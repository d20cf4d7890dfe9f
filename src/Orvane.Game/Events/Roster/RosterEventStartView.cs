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

    private bool hasPlanned;

    public override void Initialize()
    {
        base.Initialize();
        if (Shown is not { } run)
            return;
        if (run is { IsRoster: true, IsReady: true })
            EventDifficultyConfigurator.UseIslandTypes(run);
        ShowStages(run).Forget();
    }

    protected override void Render(EventModel run)
    {
        ShowEnemyTraits(run);
        durationText.Text = $"{EventStyle.TimeSprite.Tag} ~{EventTexts.Minutes(run.DurationMinutes)}";
    }

    // Planning draws the random rewards anew, so it is not done again just because the screen is reopened.
    private async Task ShowStages(EventModel run)
    {
        if (run.IsReady && (!hasPlanned || !Events.HasEventPlan))
            await Events.BuildRosterEventPlanAsync(run.Key);
        hasPlanned = true;
        if (IsInitialized)
            stages.Show();
    }
}
