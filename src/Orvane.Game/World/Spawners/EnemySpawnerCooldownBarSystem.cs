using Orvane.Game.Player.Units;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.World.Spawners;

/// <summary>Keeps a cooldown widget over every counting spawner that may be on screen.</summary>
public sealed class EnemySpawnerCooldownBarSystem : SystemBase
{
    [Inject]
    private ComponentStore<EnemySpawnerComponent> spawners = null!;

    private StateProcessor<SpawnerView?>? widgets;

    public override void OnAwake()
    {
        var counting = Filter
            .With<EnemySpawnerComponent>()
            .With<EnemySpawnerOnCooldownComponent>()
            .Without<FarOnScreenMarker>()
            .Without<EventSpawnerInactiveTag>()
            .Build();
        widgets = new(counting, entity => spawners.Get(entity).Spawner.SetupView(), widget => widget?.Dispose());
    }

    public override void OnUpdate(float deltaTime) => widgets?.Process();

    public override void Dispose() => widgets?.Dispose();
}
