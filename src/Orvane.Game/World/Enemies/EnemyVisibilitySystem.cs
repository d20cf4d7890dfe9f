/*
 * Decides on each update which enemies count as far, and records it both on the unit and as
 * markers in the entity stores. OnAwake builds the filters; OnUpdate measures the distances, and
 * SwitchAgentAndLooks then turns the agent and the visuals on or off to match. Other systems, such
 * as EnemyRegenSystem, filter on the markers.
 */
using Orvane.Game.Player.Units;
using Orvane.Game.World.Cameras;

namespace Orvane.Game.World.Enemies;

/// <summary>Switches off the enemies that are far from both the player and the camera's aim.</summary>
public sealed class EnemyVisibilitySystem : SystemBase
{
    [Inject]
    private CameraFollowSystem camera = null!;

    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    [Inject]
    private ComponentStore<PositionComponent> positions = null!;

    [Inject]
    private ComponentStore<FarFromPlayerMarker> farMarkers = null!;

    [Inject]
    private ComponentStore<FarOnScreenMarker> offScreenMarkers = null!;

    private EntityFilter enemies = null!;
    private EntityFilter players = null!;

    public override void OnAwake()
    {
        enemies = Filter
            .With<UnitComponent>()
            .With<PositionComponent>()
            .With<EnemyTag>()
            .Without<IgnoreFarMarker>()
            .Build();
        players = Filter.With<UnitComponent>().With<PositionComponent>().With<PlayerTag>().Build();
    }

    public override void OnUpdate(float deltaTime)
    {
        // Without a player there is nothing to measure from, so flags and markers stay as they
        // were last set.
        if (!players.TryFirst(out var player))
            return;
        var playerPosition = positions.Get(player).Position;

        foreach (var entity in enemies)
        {
            var position = positions.Get(entity).Position;
            // The nearer of the two counts, so an enemy far from the player stays on while the
            // camera aims near it. Both limits below are compared with this squared value.
            var distance = Math.Min(
                Vector3.DistanceSquared(position, playerPosition),
                Vector3.DistanceSquared(position, camera.PositionOfAttack)
            );

            var unit = units.Get(entity).Core;
            unit.IsFar = distance > Culling.FarDistance;
            // Units with DisableAgent keep their agent and visuals untouched, but still get the
            // flag and markers.
            if (!unit.DisableAgent)
                SwitchAgentAndLooks(unit);
            farMarkers.SetIf(entity, unit.IsFar);
            offScreenMarkers.SetIf(entity, distance > Culling.FarOnScreenDistance);
        }
    }

    private static void SwitchAgentAndLooks(UnitCore unit)
    {
        // A dead unit near the player loses its agent but stays visible.
        var walks = !unit.IsFar && !unit.IsDead;
        if (unit.Agent.Enabled != walks)
            unit.Agent.Enabled = walks;
        // Equal values mean the visuals are out of step: shown while far, or hidden while near.
        // The object and its flag change together, or this test would go wrong.
        if (unit.VisualRootEnabled == unit.IsFar)
            unit.VisualRoot.Object.Active = unit.VisualRootEnabled = !unit.IsFar;
    }
}
