/*
 * Steers enemies frame by frame and queues their hits. OnUpdate passes over static, dead and far
 * enemies and sends the others to the ground or the flying handler. Unless the enemy is stunned,
 * the handler lets PassTime run the timers and measure the distance, from which KeepsChasing
 * decides between the player and the patrol point. Ground enemies move through their agent, fliers
 * by having their position written directly. Timers and destinations are kept on the enemy, not
 * here.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;

namespace Orvane.Game.World.Enemies;

/// <summary>Makes every near, living enemy patrol, chase or retreat, and queues its hits on the player.</summary>
public sealed class EnemyAttackSystem : Component
{
    private const float FullHealDistance = 30;
    private const float RepathDistance = 0.5f;
    private const float ArrivalDistance = 0.1f;
    private const float HoverMargin = 0.5f;
    private const float GroundTurnSpeed = 720;
    private const float FlyingTurnSpeed = 360;
    private const float RetreatSpeedFactor = 2;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private EnemiesModel enemiesModel = null!;

    [Inject]
    private ComponentStore<BuffStunComponent> stunStash = null!;

    [Inject]
    private EventQueue<WeaponHitEvent> hits = null!;

    public PlayerUnit PlayerUnit => playerModel.Unit;

    public static float Distance(UnitCore u1, UnitCore u2) =>
        Vector3.Distance(u1.Transform.Position, u2.Transform.Position);

    /// <summary>
    /// Checks the cooldown but not the range, which callers must test first.
    /// </summary>
    public void Attack(EnemyUnit enemy)
    {
        // Not even a flier strikes a hero getting up after a fall.
        if (enemy.AttackCooldown > 0 || PlayerUnit.IsRecovering)
            return;
        hits.Queue(
            new WeaponHitEvent
            {
                Source = enemy,
                Target = PlayerUnit,
                DamageType = enemy.DamageType,
            }
        );
        enemy.AttackCooldown = Read(enemy, StatType.AttackCooldown);
    }

    public void HandleGroundEnemy(EnemyUnit enemy, PlayerModel player)
    {
        // Returning before PassTime freezes the cooldown, retreat and aggro timers for as long as
        // the stun lasts.
        if (stunStash.Has(enemy.Entity))
        {
            // The agent would otherwise walk on to its last destination; a flier needs no such
            // stop, as it moves only when Fly is called.
            Stand(enemy);
            return;
        }

        enemy.Agent.Speed = Speed(enemy);
        var distance = PassTime(enemy, player);
        var target = player.Unit.Transform.Position;
        if (!KeepsChasing(enemy, player, distance))
            Walk(enemy, enemy.CurrentSpawnerPatrolPoint);
        else if (distance >= Read(enemy, StatType.AttackRange))
            Walk(enemy, target);
        else
        {
            Attack(enemy);
            Stand(enemy);
            Turn(enemy, target - enemy.Transform.Position, GroundTurnSpeed);
        }
    }

    public void HandleFlyingEnemy(EnemyUnit enemy, PlayerModel player)
    {
        if (stunStash.Has(enemy.Entity))
            return;

        var distance = PassTime(enemy, player);
        var range = Read(enemy, StatType.AttackRange);
        // It closes in until it is more than half a unit inside its range, then hovers. With a
        // range of 3 it still approaches at 2.6 units and holds at 2.4.
        var destination =
            !KeepsChasing(enemy, player, distance) ? enemy.CurrentSpawnerPatrolPoint
            : range > distance + HoverMargin ? enemy.Transform.Position
            : player.Unit.Transform.Position;
        Fly(enemy, destination);

        // A flier strikes whoever it passes, even on patrol.
        if (range > distance)
            Attack(enemy);
    }

    protected override void OnUpdate()
    {
        // The handlers read the player's position without a check of their own.
        if (!PlayerUnit.Exists())
            return;
        foreach (var enemy in enemiesModel.Enemies)
        {
            if (enemy.IsStatic || enemy.IsDead || enemy.IsFar)
                continue;
            if (enemy.IsFlying)
                HandleFlyingEnemy(enemy, playerModel);
            else
                HandleGroundEnemy(enemy, playerModel);
        }
    }

    /// <summary>Runs the enemy's timers, heals it if the player has left, and gives the distance between the two.</summary>
    private static float PassTime(EnemyUnit enemy, PlayerModel player)
    {
        enemy.RetreatTimer -= Clock.Delta;
        if (enemy.AttackCooldown > 0)
            enemy.AttackCooldown -= Clock.Delta;

        var distance = Distance(enemy, player.Unit);
        // Health is refilled whole, not gradually, on each frame spent beyond 30 units.
        if (distance > FullHealDistance && !enemy.IsDead)
            enemy.CurrentHealth = enemy.GetStatValue(StatType.Health);
        return distance;
    }

    /// <summary>Aggro runs down only during a chase, so one that a cinematic interrupts goes on afterwards.</summary>
    private static bool KeepsChasing(EnemyUnit enemy, PlayerModel player, float distance)
    {
        var isProvoked = distance <= enemy.AggroRange || enemy.AggroTimer > 0 || player.Unit.CurrentTarget == enemy;
        var isAvailable = player.Unit is { IsSleeping: false, IsRecovering: false } && player.CanMove;
        if (!isProvoked || enemy.RetreatTimer > 0 || !isAvailable)
            return false;
        // Inside the aggro range the timer is refilled; outside it runs down, so with an
        // AggroDuration of 4 the chase lasts about 4 seconds after the player gets out of range.
        enemy.AggroTimer = distance < enemy.AggroRange ? enemy.AggroDuration : enemy.AggroTimer - Clock.Delta;
        return true;
    }

    private static void Stand(EnemyUnit enemy)
    {
        // The agent stops turning the enemy, which leaves Turn free to face it towards the player.
        enemy.Agent.FacesMovement = false;
        enemy.Agent.IsStopped = true;
    }

    private static void Walk(EnemyUnit enemy, Vector3 destination)
    {
        enemy.Agent.FacesMovement = true;
        enemy.Agent.IsStopped = false;
        // Measured from the last destination requested, so a goal that drifts 0.4 units asks for
        // no new path, while small drifts still add up to one.
        var isHeadedThere = enemy.LastDestination is { } last && Vector3.Distance(last, destination) <= RepathDistance;
        // With the agent disabled, LastDestination stays as it was, so the request is made once
        // the agent is enabled again.
        if (isHeadedThere || !enemy.Agent.Enabled)
            return;
        enemy.Agent.SetDestination(destination);
        enemy.LastDestination = destination;
    }

    private static void Fly(EnemyUnit enemy, Vector3 destination)
    {
        enemy.LastDestination = destination;
        var position = enemy.Transform.Position;
        // A hovering flier is given its own position as destination, so it leaves here and keeps
        // its heading.
        if (Vector3.Distance(position, destination) <= ArrivalDistance)
            return;
        enemy.Transform.Position = position.MoveTowards(destination, Speed(enemy) * Clock.Delta);
        enemy.PublishPosition();
        Turn(enemy, destination - position, FlyingTurnSpeed);
    }

    private static void Turn(EnemyUnit enemy, Vector3 direction, float degreesPerSecond)
    {
        // Height is dropped to keep the body upright; a goal straight above or below leaves a zero
        // vector, which has no heading.
        if (direction.WithY(0).Normalized is var flat && flat != Vector3.Zero)
        {
            var rotation = enemy.Transform.Rotation;
            enemy.Transform.Rotation = rotation.RotateTowards(Rotations.Look(flat), degreesPerSecond * Clock.Delta);
        }
    }

    private static float Speed(EnemyUnit enemy) =>
        Read(enemy, StatType.MovementSpeed) * (enemy.RetreatTimer > 0 ? RetreatSpeedFactor : 1);

    private static float Read(EnemyUnit enemy, StatType stat) => (float)enemy.GetStatValue(stat);
}
