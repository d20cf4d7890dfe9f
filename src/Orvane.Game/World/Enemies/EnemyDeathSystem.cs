using Orvane.Game.Player.Units;

namespace Orvane.Game.World.Enemies;

/// <summary>Keeps the dead marker on exactly the enemies that are dead or about to be taken back.</summary>
public sealed class EnemyDeathSystem : SystemBase
{
    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    [Inject]
    private ComponentStore<UnitDeadMarker> deadMarkers = null!;

    [Inject]
    private ComponentStore<EventDespawnRequest> despawnRequests = null!;

    private EntityFilter enemies = null!;

    public override void OnAwake() => enemies = Filter.With<UnitComponent>().With<EnemyTag>().Build();

    public override void OnUpdate(float deltaTime)
    {
        foreach (var entity in enemies)
            deadMarkers.SetIf(entity, despawnRequests.Has(entity) || units.Get(entity).Core.IsDead);
    }
}
