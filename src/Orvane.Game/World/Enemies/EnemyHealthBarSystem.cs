using Orvane.Game.Player.Units;

namespace Orvane.Game.World.Enemies;

/// <summary>Keeps a health bar over every living enemy that may be on screen.</summary>
public sealed class EnemyHealthBarSystem : SystemBase
{
    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    private StateProcessor<HealthBarSystemStateComponent>? bars;

    public override void OnAwake()
    {
        var shown = Filter
            .With<UnitComponent>()
            .With<EnemyTag>()
            .Without<UnitDeadMarker>()
            .Without<FarOnScreenMarker>();
        bars = new(shown.Build(), ShowBar, state => state.Unit.Dispose());
    }

    public override void OnUpdate(float deltaTime) => bars?.Process();

    public override void Dispose()
    {
        bars?.Dispose();
        base.Dispose();
    }

    private HealthBarSystemStateComponent ShowBar(Entity entity)
    {
        var unit = (EnemyUnit)units.Get(entity).Core;
        unit.SetupHealthBar(unit.HealthBarTemplate);
        return new(unit);
    }
}

/// <summary>The unit whose bar is shown, so that the bar can be taken down when the unit leaves the screen.</summary>
public readonly record struct HealthBarSystemStateComponent(UnitCore Unit);
