using Orvane.Game.Player.Units;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.World.Spawners;

/// <summary>Keeps a cooldown widget over every counting spawner that may be on screen.</summary>
public sealed class EnemySpawnerCooldownBarSystem : SystemBase
{
    [Inject]
    private ComponentStore<EnemySpawnerComponent> spawners = null!;

    private StateProcessor<SpawnerCooldownSystemStateComponent>? widgets;

    public override void OnAwake()
    {
        var counting = Filter
            .With<EnemySpawnerComponent>()
            .With<EnemySpawnerOnCooldownComponent>()
            .Without<FarOnScreenMarker>()
            .Without<EventSpawnerInactiveTag>()
            .Build();
        widgets = new(
            counting,
            entity => new(spawners.Get(entity).Spawner.SetupView()),
            state => state.SpawnerView?.Dispose()
        );
    }

    public override void OnUpdate(float deltaTime) => widgets?.Process();

    public override void Dispose()
    {
        widgets?.Dispose();
        base.Dispose();
    }
}

/// <summary>The widget of a spawner while it counts down on screen; none for a spawner that shows no cooldown.</summary>
public readonly record struct SpawnerCooldownSystemStateComponent(SpawnerView? SpawnerView);
