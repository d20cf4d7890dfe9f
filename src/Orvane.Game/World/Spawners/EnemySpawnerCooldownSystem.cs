/*
 * Refreshes three markers on each placed spawner at every update, from its distance to the player
 * and its own state. EnemySpawnerCooldownBarSystem reads two of them: it shows a widget where the
 * cooldown marker is set and FarOnScreenMarker is not.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Spawners;

/// <summary>Marks the spawners that are far from the player, and those that are empty and counting down.</summary>
public sealed class EnemySpawnerCooldownSystem : SystemBase
{
    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private ComponentStore<EnemySpawnerComponent> spawners = null!;

    [Inject]
    private ComponentStore<PositionComponent> positions = null!;

    [Inject]
    private ComponentStore<FarFromPlayerMarker> farMarkers = null!;

    [Inject]
    private ComponentStore<FarOnScreenMarker> offScreenMarkers = null!;

    [Inject]
    private ComponentStore<EnemySpawnerOnCooldownComponent> cooldownMarkers = null!;

    private EntityFilter placed = null!;

    public override void OnAwake() => placed = Filter.With<EnemySpawnerComponent>().With<PositionComponent>().Build();

    public override void OnUpdate(float deltaTime)
    {
        // Without a player unit there is nothing to measure from, so the markers keep their last
        // state.
        if (!playerModel.Unit.Exists())
            return;
        var player = playerModel.Unit.Transform.Position;

        foreach (var entity in placed)
        {
            // This is the squared distance: a spawner 10 away gives 100, and that is the number
            // held against both limits.
            var distance = Vector3.DistanceSquared(player, positions.Get(entity).Position);
            farMarkers.SetIf(entity, distance >= Culling.FarDistance);
            offScreenMarkers.SetIf(entity, distance >= Culling.FarOnScreenDistance);
            // A single living unit keeps the marker off, even when the spawner is below its full
            // count.
            cooldownMarkers.SetIf(
                entity,
                spawners.Get(entity).Spawner is { AnyoneAlive: false, Cooldown: > 0, IsSpent: false }
            );
        }
    }
}
