using Orvane.Game.Events.Screens;

namespace Orvane.Game.Events.Roster;

/// <summary>The offer of more time in the roster event.</summary>
public sealed class RosterEventTimeIsOverView : EventTimeIsOverScreen
{
    [Authored]
    private RosterStageList stages = null!;

    public override void Initialize()
    {
        base.Initialize();
        stages.Show();
    }
}
