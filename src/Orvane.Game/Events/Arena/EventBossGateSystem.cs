/*
 * Closes the arena's gates when a run that is not a roster becomes active, and opens them for a
 * roster, a completed run or a run at its last stage. OnUpdate compares the started event with
 * lastSeen and passes a new key or state to HandleChange, then checks the opening conditions.
 * openedTags records which gates were opened here, so repeating that check does not open them
 * again. Cinematics pause the work through SetMiniBossFlowRunning and have to release it
 * afterwards.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Hero;
using Orvane.Game.World.Camp;

namespace Orvane.Game.Events.Arena;

/// <summary>Keeps the arena in step with the event. This part shuts and opens its gates.</summary>
public sealed partial class EventBossGateSystem : SystemBase
{
    /// <summary>A hero this near to a gate may be in the arena.</summary>
    public const float ArenaRange = 50;

    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private FirecampSystem firecamp = null!;

    [Inject]
    private ComponentStore<EventBossGateComponent> gateStore = null!;

    [Inject]
    private ComponentStore<EventBossGateOpenedTag> openedTags = null!;

    private EntityFilter gates = null!;
    private (string? Key, EventState State) lastSeen;
    private bool isMiniBossFlowRunning;
    /// <summary>
    /// True until the first update without a started event or the first handled change, so
    /// HandleChange can tell a run found at launch from one that changes during play.
    /// </summary>
    private bool isInitialSync = true;

    public override void OnAwake()
    {
        // The filter has to exist before FreeLockedInHero, which walks it through IsHeroNearGate.
        gates = Filter.With<EventBossGateComponent>().Build();
        chests = Filter.With<EventBossChestComponent>().Build();
        UpdateChests();
        FreeLockedInHero();
    }

    public override void OnUpdate(float deltaTime)
    {
        // Stands before both early returns, so a scheduled roster gets open gates even when no
        // event has started.
        if (eventsRepository.ScheduledEvent is { IsRoster: true })
            OpenGates();

        if (eventsRepository.StartedEvent is not { } run)
        {
            lastSeen = default;
            isInitialSync = false;
            UpdateChests();
            return;
        }
        // lastSeen stays as it was during the pause, so a change made meanwhile is still handled
        // by the first update after it.
        if (isMiniBossFlowRunning)
            return;

        if (lastSeen != (run.Key, run.State))
            HandleChange(run);
        // Comes after HandleChange on purpose: an active run already at its last stage has its
        // gates shut there and opened again here, in the same update.
        if (run.IsRoster || run.IsCompleted || run.HasReachedLastStage)
            OpenGates();
    }

    /// <summary>A cinematic pauses the system, so that it may show the gate and the chest change in its own time.</summary>
    public void SetMiniBossFlowRunning(bool isRunning)
    {
        isMiniBossFlowRunning = isRunning;
        if (!isRunning)
            UpdateChests();
    }

    public EventBossGate? GetGateForEvent(string eventKey)
    {
        foreach (var entity in gates)
        {
            if (gateStore.Get(entity).Gate is var gate && gate.Exists() && gate.EventKey == eventKey)
                return gate;
        }
        return null;
    }

    private void HandleChange(EventModel run)
    {
        lastSeen = (run.Key, run.State);
        UpdateChests();
        if (isInitialSync && run.IsCompleted && TryGetFirstAvailableChest(ChestDifficultyOf(run), out var chest))
            chest.Animation?.Play();
        if (run is { IsActive: true, IsRoster: false })
        {
            CloseGates();
            if (IsHeroNearGate())
                playerModel.ReturnTo(firecamp);
        }
        isInitialSync = false;
    }

    // Gates are shut at every launch, also behind a hero who was left in the arena after the last event.
    private void FreeLockedInHero()
    {
        var staysShut = eventsRepository.StartedEvent is null && eventsRepository.ReadyEvent is not { IsRoster: true };
        if (
            staysShut
            && IsHeroNearGate()
            && !Nav.IsReachable(playerModel.Unit.Transform.Position, firecamp.Transform.Position)
        )
            playerModel.ReturnTo(firecamp);
    }

    private bool IsHeroNearGate()
    {
        foreach (var entity in gates)
        {
            if (
                Vector3.Distance(playerModel.Unit.Transform.Position, gateStore.Get(entity).Gate.Transform.Position)
                < ArenaRange
            )
                return true;
        }
        return false;
    }

    private void OpenGates()
    {
        foreach (var entity in gates)
        {
            if (openedTags.Has(entity))
                continue;
            gateStore.Get(entity).Gate.Open();
            openedTags.Set(entity);
        }
    }

    private void CloseGates()
    {
        foreach (var entity in gates)
        {
            // Without this, OpenGates would skip the gate in the next run, since its tag would
            // still say it is open.
            openedTags.Remove(entity);
            gateStore.Get(entity).Gate.Reset();
        }
    }
}
