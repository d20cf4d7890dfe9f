/*
 * Wraps the object's EnemySpawner in a component and, for an event spawner with a definition, tags
 * the entity with the event's key and as inactive, which keeps its cooldown widget hidden.
 */
namespace Orvane.Game.World.Spawners;

/// <summary>Shows the spawner of its object to the systems.</summary>
public sealed class EnemySpawnerProvider : Provider<EnemySpawnerComponent>
{
    protected override EnemySpawnerComponent Initial => new(Object.Get<EnemySpawner>());

    protected override void OnStart()
    {
        if (Data.Spawner.Config is not { IsEvent: true, EventDef: { } def })
            return;
        EntityWorld.Default.Store<EventSpawnerTag>().Set(Entity, new EventSpawnerTag(def.Key));
        EntityWorld.Default.Store<EventSpawnerInactiveTag>().Set(Entity);
    }
}
