/*
 * Lists the roster's stages in a popup whose two buttons both just close it; showing the list also
 * bakes the stages' rewards, so the rows have amounts to display.
 */
namespace Orvane.Game.Events.Roster;

/// <summary>The roster's stages by themselves. Nothing is granted here.</summary>
public sealed class RosterEventRewardsView : PopupView
{
    [Authored]
    private Button closeButton = null!;

    [Authored]
    private Button claimButton = null!;

    [Authored]
    private RosterStageList stages = null!;

    public override void Initialize()
    {
        base.Initialize();
        stages.Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
        claimButton.Clicked += Close;
    }
}
