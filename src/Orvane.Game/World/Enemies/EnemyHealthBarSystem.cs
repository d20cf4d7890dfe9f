using Orvane.Game.Player.Units;

namespace Orvane.Game.World.Enemies;

/// <summary>Keeps a health bar over every living enemy that may be on screen.</summary>
public sealed class EnemyHealthBarSystem : SystemBase
{
    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    private StateProcessor<EnemyUnit>? bars;

    public override void OnAwake()
    {
        var shown = Filter
            .With<UnitComponent>()
            .With<EnemyTag>()
            .Without<UnitDeadMarker>()
            .Without<FarOnScreenMarker>();
        bars = new StateProcessor<EnemyUnit>(shown.Build(), ShowBar, unit => unit.Dispose());
    }

    public override void OnUpdate(float deltaTime) => bars?.Process();

    public override void Dispose() => bars?.Dispose();

    private EnemyUnit ShowBar(Entity entity)
    {
        var unit = (EnemyUnit)units.Get(entity).Core;
        unit.SetupHealthBar(unit.HealthBarTemplate);
        return unit;
    }
}
