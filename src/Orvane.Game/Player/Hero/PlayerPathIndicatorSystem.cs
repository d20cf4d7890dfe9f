using Orvane.Game.Events;
using Orvane.Game.Events.Spawning;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Player.Hero;

/// <summary>
/// Shows an arrow at the hero's feet: to an event's mini-boss, to its final boss once the arena is open, or else to an
/// island not yet visited.
/// </summary>
public sealed class PlayerPathIndicatorSystem : SystemBase
{
    private const float MinMiniBossShowDistance = 10;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private GatesModel gates = null!;

    [Inject]
    private EventsRepository events = null!;

    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    // Only the mini-bosses' units, so that a crowded world is not walked through each frame.
    private EntityFilter livingMiniBosses = null!;
    private EntityFilter livingFinalBosses = null!;
    private PathArrow arrow = null!;

    public override void OnAwake()
    {
        arrow = new PathArrow(player.Unit.QuestIndicator);
        livingMiniBosses = Filter
            .With<EventMiniBossTag>()
            .With<EnemyTag>()
            .With<UnitComponent>()
            .Without<UnitDeadMarker>()
            .Build();
        livingFinalBosses = Filter
            .With<EventBossTag>()
            .With<EnemyTag>()
            .With<UnitComponent>()
            .Without<UnitDeadMarker>()
            .Build();
    }

    public override void OnUpdate(float deltaTime)
    {
        var hero = player.Unit.Transform.Position;
        if (FindGoal(hero) is { } goal)
            arrow.Point(hero, goal, deltaTime);
        else
            arrow.Hide();
    }

    private static Vector3 Nearer(Vector3 hero, Vector3? best, Vector3 candidate) =>
        best is { } known && Vector3.DistanceSquared(hero, known) <= Vector3.DistanceSquared(hero, candidate)
            ? known
            : candidate;

    private Vector3? FindGoal(Vector3 hero)
    {
        if (FindBoss(hero, livingMiniBosses, EventUnitType.MiniBoss) is { } miniBoss)
            return Vector3.Distance(hero, miniBoss) < MinMiniBossShowDistance ? null : miniBoss;

        // After the last guardian the way leads into the arena, never back to the islands: the arrow shows the final
        // boss, and hides while there is none to show or the hero stands beside it.
        if (events.CurrentEvent is { IsActive: true, IsRoster: false, HasReachedLastStage: true })
        {
            return
                FindBoss(hero, livingFinalBosses, EventUnitType.Boss) is { } boss
                && Vector3.Distance(hero, boss) >= MinMiniBossShowDistance
                ? boss
                : null;
        }
        return player.VisitedLastUnlockedLocation ? null : FindNewGate(hero);
    }

    private Vector3? FindBoss(Vector3 hero, EntityFilter living, EventUnitType kind)
    {
        Vector3? nearest = null;
        foreach (var entity in living)
        {
            if (
                units.Get(entity).Core is EnemyUnit { Config: { IsEvent: true, EventDef: { } def } } enemy
                && def.UnitType == kind
                && events.IsRunning(def.Key)
            )
                nearest = Nearer(hero, nearest, enemy.Transform.Position);
        }
        return nearest;
    }

    private Vector3? FindNewGate(Vector3 hero)
    {
        Vector3? nearest = null;
        foreach (var gate in gates.GateCores)
        {
            if (gate.NextLocationNumber == player.LastUnlockedLocation.Number)
                nearest = Nearer(hero, nearest, gate.Exit.Position);
        }
        return nearest;
    }
}
