/*
 * Tries to spawn a mini-boss at the first matching spawner of the current event, and finishes
 * without waiting for anything.
 */
using Orvane.Game.Events.Spawning;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Events.Cinematics;

/// <summary>Brings out a roster's next mini-boss without waiting for its spawner's cooldown.</summary>
public readonly record struct RosterSpawnNextMiniBossFlow(string EventKey) : IFlow;

/// <inheritdoc cref="RosterSpawnNextMiniBossFlow"/>
public sealed class RosterSpawnNextMiniBossFlowRunner : IFlowRunner<RosterSpawnNextMiniBossFlow>
{
    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EnemiesModel enemiesModel = null!;

    public Task Execute(RosterSpawnNextMiniBossFlow flow)
    {
        // The caller waits before starting this flow, so the event may have ended, changed or been
        // completed by now; in those cases, or without a spawner, nothing happens.
        if (eventsRepository.CurrentEvent is { IsProgressComplete: false } run && run.Key == flow.EventKey)
            enemiesModel.SpawnersOf(run.Key, EventUnitType.MiniBoss).FirstOrDefault()?.TrySpawn();
        return Task.CompletedTask;
    }
}
