using Orvane.Game.Events.Configuration;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events.Roster;

/// <summary>The stages of the roster as rows, with the bar that fills beside them. Every roster screen has one.</summary>
public sealed class RosterStageList : View
{
    [Authored]
    private SceneObject stagesContent = null!;

    [Authored]
    private RosterStageView stageViewPrefab = null!;

    [Authored]
    private RosterProgressFill progressFill = null!;

    [Inject]
    private EventsRepository events = null!;

    private ViewContainer<RosterStageView, CrystalStageRewards>? rows;

    private List<CrystalStageRewards> Stages => events.ShownEvent?.Def.CrystalRoster?.Stages ?? [];

    /// <summary>Bakes the stages' rewards, and lists them until the screen closes.</summary>
    public void Show()
    {
        App.ExecuteCommand(new BakeRewardsCommand(BakeRosterEvent: true));
        Injector.InjectInto(this);
        Initialize();
        rows ??= new ViewContainer<RosterStageView, CrystalStageRewards>(stagesContent, stageViewPrefab)
            .BindTo(Lifetime, () => IsInitialized ? Stages : null)
            .Setup((row, _, index) => row.Setup(index, isLast: index == Stages.Count - 1));
    }

    protected override void Render()
    {
        if (events.ShownEvent is { } run)
            progressFill.Setup(run.Progress, run.ProgressMax);
    }
}
