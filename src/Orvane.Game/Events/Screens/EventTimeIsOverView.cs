using Orvane.Game.Events.Widgets;

namespace Orvane.Game.Events.Screens;

/// <summary>The offer of more time in a regular event.</summary>
public sealed class EventTimeIsOverView : EventTimeIsOverScreen
{
    [Authored]
    private Label defeatBossText = null!;

    protected override void Render(EventModel run)
    {
        base.Render(run);
        defeatBossText.Text = EventTexts.With("EVENT_DEFEAT_BOSSES", run.ProgressMax);
    }
}
