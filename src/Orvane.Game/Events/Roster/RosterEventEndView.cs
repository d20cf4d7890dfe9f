/*
 * Shows the started event's progress above its list of stages, and on a claim reports the run,
 * claims it and closes the screen.
 */
using Orvane.Game.Events.Reporting;
using Orvane.Game.Events.Screens;
using Orvane.Game.Events.Widgets;

namespace Orvane.Game.Events.Roster;

/// <summary>Sums the roster event up and closes it. Its stages were paid as they were won.</summary>
public sealed class RosterEventEndView : EventScreen
{
    [Authored]
    private Button claimButton = null!;

    [Authored]
    private Label progressText = null!;

    [Authored]
    private RosterStageList stages = null!;

    [Inject]
    private EventAnalyticsModel eventAnalytics = null!;

    protected override EventModel? Shown => Events.StartedEvent;

    public override void Initialize()
    {
        base.Initialize();
        stages.Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        claimButton.Clicked += Claim;
    }

    protected override void Render(EventModel run) => progressText.Text = EventTexts.Progress(run);

    private void Claim()
    {
        // With no run to show, a click does nothing and the screen stays open.
        if (Shown is not { } run)
            return;
        // The report reads progress and activation time from the run, so it goes out before the
        // run is claimed.
        eventAnalytics.ReportCompleted(run);
        Events.ClaimEvent(run.Key);
        Close();
    }
}
