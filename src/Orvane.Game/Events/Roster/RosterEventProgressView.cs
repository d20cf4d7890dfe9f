using Orvane.Game.Events.Screens;

namespace Orvane.Game.Events.Roster;

/// <summary>The screen of the running roster event.</summary>
public sealed class RosterEventProgressView : EventProgressScreen
{
    [Authored]
    private RosterStageList stages = null!;

    public override void Initialize()
    {
        base.Initialize();
        stages.Show();
    }
}
