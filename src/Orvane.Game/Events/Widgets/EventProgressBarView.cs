using Orvane.Game.Events.Configuration;

namespace Orvane.Game.Events.Widgets;

/// <summary>A row of icons, one for each stage of a regular event: passed, failed or still to come.</summary>
public sealed class EventProgressBarView : View
{
    [Authored]
    private SceneObject container = null!;

    [Authored]
    private EventProgressStageView stagePrefab = null!;

    /// <summary>For a bar that no screen sets up.</summary>
    [Authored]
    private bool autoSetup = false;

    [Inject]
    private EventsRepository events = null!;

    private readonly List<EventProgressStageView> spawnedStages = [];

    public static ProgressStageState GetStageState(int stageIndex, int progress, bool isFinished, bool isFailed) =>
        stageIndex < progress ? ProgressStageState.Passed
        : isFinished && isFailed ? ProgressStageState.Failed
        : ProgressStageState.NotPassed;

    /// <summary>Builds the stages anew. From then on they follow the event.</summary>
    public void Setup()
    {
        Injector.InjectInto(this);
        ClearStages();
        var total = events.ShownEvent?.ProgressMax ?? 0;
        for (var i = 0; i < total; i++)
        {
            var stage = Scene.Instantiate(stagePrefab, container);
            Injector.InjectInto(stage);
            stage.Setup(i, total);
            spawnedStages.Add(stage);
        }
        Initialize();
        UpdateStages();
    }

    public void ClearStages()
    {
        foreach (var stage in spawnedStages.Where(stage => stage.Exists()))
        {
            // Destruction waits for the end of the frame, and the next stages must not be laid out beside these.
            stage.Object.Active = false;
            stage.Object.Destroy();
        }
        spawnedStages.Clear();
    }

    public void UpdateStages()
    {
        if (events.ShownEvent is not { } run)
            return;
        var (progress, isFinished, isFailed) = (run.Progress, run.IsCompleted, !run.IsProgressComplete);
        for (var i = 0; i < spawnedStages.Count; i++)
            spawnedStages[i].UpdateState(GetStageState(i, progress, isFinished, isFailed));
    }

    public void SetNotPassedState(int stageIndex) => spawnedStages.ElementAtOrDefault(stageIndex)?.SetNotPassedState();

    public void PlayStageAnimation(int stageIndex) => spawnedStages.ElementAtOrDefault(stageIndex)?.PlayAnimation();

    protected override void OnEnable()
    {
        if (autoSetup)
            Setup();
    }

    protected override void Render() => UpdateStages();
}
