/*
 * Compares each event spawner with the running state of its event at every update, and acts only
 * when the two have drifted apart. EventSpawnerInactiveTag on the entity serves as the memory of
 * the last state handled.
 */
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Events.Spawning;

/// <summary>Wakes an event's spawners when it starts, and has them take their units back when it stops.</summary>
public sealed class EventSpawnerControlSystem : SystemBase
{
    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private ComponentStore<EnemySpawnerComponent> spawners = null!;

    [Inject]
    private ComponentStore<EventSpawnerTag> eventTags = null!;

    [Inject]
    private ComponentStore<EventSpawnerInactiveTag> inactiveTags = null!;

    private EntityFilter eventSpawners = null!;

    public override void OnAwake() =>
        eventSpawners = Filter.With<EnemySpawnerComponent>().With<EventSpawnerTag>().Build();

    public override void OnUpdate(float deltaTime)
    {
        foreach (var entity in eventSpawners)
        {
            var isActive = eventsRepository.IsRunning(eventTags.Get(entity).EventKey);
            // The tag means the opposite of running, so unequal values are already in step.
            // Running without a tag is true against false and is skipped; running with a tag is
            // true against true and goes on to wake the spawner.
            if (isActive != inactiveTags.Has(entity))
                continue;

            // Brings the tag into step, so the branch below runs once for each change.
            inactiveTags.SetIf(entity, !isActive);
            var spawner = spawners.Get(entity).Spawner;
            if (isActive)
                spawner.MinimapVersion++;
            else
                spawner.MarkAllUnitsForEventDespawn();
        }
    }
}
