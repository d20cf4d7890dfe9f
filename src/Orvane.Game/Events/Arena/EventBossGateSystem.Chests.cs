namespace Orvane.Game.Events.Arena;

// Which of the arena's chests is shown.
public sealed partial class EventBossGateSystem
{
    private const int FirstMediumStage = 7;
    private const int FirstHardStage = 15;

    [Inject]
    private ComponentStore<EventBossChestComponent> chestStore = null!;

    private EntityFilter chests = null!;

    /// <summary>A roster's chests grow with its stages; any other event has that of its difficulty.</summary>
    public static EventDifficulty GetChestDifficultyForStage(EventModel? run, int stageIndex) =>
        (run, stageIndex) switch
        {
            ({ IsRoster: false }, _) => run.Difficulty,
            (null, _) or (_, < FirstMediumStage) => EventDifficulty.Easy,
            (_, < FirstHardStage) => EventDifficulty.Medium,
            _ => EventDifficulty.Hard,
        };

    /// <summary>The shown chest of this difficulty, or else any chest. False only if the world has none.</summary>
    public bool TryGetFirstAvailableChest(EventDifficulty difficulty, out EventBossChestComponent chest)
    {
        foreach (var entity in chests)
        {
            chest = chestStore.Get(entity);
            if (chest.Difficulty == difficulty && chest.Root.IsActiveInTree)
                return true;
        }

        var hasAny = chests.TryFirst(out var first);
        chest = hasAny ? chestStore.Get(first) : default;
        return hasAny;
    }

    private static EventDifficulty ChestDifficultyOf(EventModel run) =>
        GetChestDifficultyForStage(run, Math.Min(run.Progress, run.ProgressMax - 1));

    private void UpdateChests()
    {
        var run = eventsRepository.StartedEvent;
        foreach (var entity in chests)
        {
            var chest = chestStore.Get(entity);
            var isShown = run is not null && chest.Difficulty == ChestDifficultyOf(run);
            // Shut again as it goes, or the next run would be played for an open chest.
            if (chest.Root.Active && !isShown)
                chest.Animation?.Reset();
            chest.Root.Active = isShown;
        }
    }
}
