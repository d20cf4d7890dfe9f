/*
 * Completes the return of event units at each update. It takes the dead enemies that carry a
 * despawn request, passes each to the spawner named in that request, and removes the request so
 * that the unit is handed over once.
 */
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Events.Spawning;

/// <summary>Hands the units of an event that has stopped back to their spawners.</summary>
public sealed class EventMobDespawnSystem : SystemBase
{
    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    [Inject]
    private ComponentStore<EventDespawnRequest> requests = null!;

    private EntityFilter marked = null!;

    public override void OnAwake() =>
        marked = Filter
            .With<UnitComponent>()
            .With<EnemyTag>()
            .With<UnitDeadMarker>()
            .With<EventDespawnRequest>()
            .Build();

    public override void OnUpdate(float deltaTime)
    {
        foreach (var entity in marked)
        {
            // The cast relies on the filter: units with EnemyTag are expected to have an EnemyUnit
            // as their core.
            requests.Get(entity).Spawner.ProcessEventDespawn((EnemyUnit)units.Get(entity).Core);
            requests.Remove(entity);
        }
    }
}
