using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Spawners;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.World.Enemies;

/// <summary>An enemy on the islands. Its spawner pools it, and initialises it anew for every life.</summary>
public sealed partial class EnemyUnit : UnitCore
{
    private const int ShortestPatrolSeconds = 1;
    private const int LongestPatrolSeconds = 7;
    private const double FullHealthTolerance = 0.01;

    private Vector3 patrolCenter;
    private float patrolTimer;

    [Authored]
    public HealthBar HealthBarTemplate { get; private set; } = null!;

    /// <summary>The text that names the creature, as a fall to it tells the player.</summary>
    [Authored]
    public string NameKey { get; private set; } = "";

    /// <summary>How much larger than usual the sphere is in which this body is devoured.</summary>
    [Authored]
    public float DevourScaleMultiplier { get; private set; } = 1;

    public EnemySpawnerConfig Config { get; private set; } = null!;
    public ArmorConfig? ArmorConfig => Config.ArmorConfig;
    public bool IsStatic => Config.IsStatic;
    public bool IsFlying => Config.IsFlying;
    public float AggroRange => Config.AggroRange;
    public float AggroDuration => Config.AggroDuration;
    public WeaponType DamageType => Config.WeaponType;

    public ItemConfig? ItemReward { get; set; }

    /// <summary>The unit's own copies, which its spawner may scale.</summary>
    public List<StatModifier> StatRewards { get; set; } = [];
    public EventSpawnerVariant? EventUnitReward { get; set; }

    /// <summary>How long the chase goes on after the player has left the aggro range.</summary>
    public float AggroTimer { get; set; }

    /// <summary>While above 0 the unit runs home, whatever the player does.</summary>
    public float RetreatTimer { get; set; }
    public float AttackCooldown { get; set; }

    /// <summary>How long an event unit has been wounded; it hits harder as a fight drags on.</summary>
    public float EventDamageRampTimer { get; set; }
    public Vector3 CurrentSpawnerPatrolPoint { get; set; }
    public Vector3? LastDestination { get; set; }

    public void Initialize(EnemySpawnerConfig config, Vector3 center)
    {
        Config = config;
        patrolCenter = center;
        ItemReward = config.ItemReward;
        StatRewards = [.. config.StatRewards.Select(reward => reward.Copy())];
        TakeStats(config.Stats.Select(stat => new Stat(stat.BaseValue, stat.Type)));
        AggroTimer = 0;
        AttackCooldown = 0;
        EventDamageRampTimer = 0;

        ResetLooks();
        UpdatePatrolPoint();
        PrepareAgent();
        PublishPosition();
    }

    /// <summary>Multiplies health and damage, and heals the unit to its new maximum.</summary>
    public void ScaleStrength(double multiplier)
    {
        if (multiplier != 1)
            TakeStats(ScaledStats(multiplier));
    }

    /// <summary>Multiplies the health and damage of a unit already in play. A wounded one keeps the health it has.</summary>
    public void RescaleStrength(double ratio)
    {
        var (health, maxHealth) = (CurrentHealth, GetStatValue(StatType.Health));
        TakeStats(ScaledStats(ratio));
        if (health < maxHealth)
            CurrentHealth = health;
    }

    public void UpdatePatrolPoint()
    {
        patrolTimer = Dice.Range(ShortestPatrolSeconds, LongestPatrolSeconds + 1);
        CurrentSpawnerPatrolPoint = patrolCenter + Config.RandomOffset();
    }

    public void StartPatrol()
    {
        Agent.Enabled = true;
        Agent.IsStopped = false;
        LastDestination = CurrentSpawnerPatrolPoint;
        Agent.SetDestination(CurrentSpawnerPatrolPoint);
    }

    /// <summary>Stops a walking unit where it stands.</summary>
    public void Halt()
    {
        if (!IsFlying && !IsStatic && !DisableAgent && Agent.Enabled)
            Agent.IsStopped = true;
    }

    /// <summary>Tells the culling where the unit is. Units with a working agent need not: the agent is read instead.</summary>
    public void PublishPosition() =>
        EntityWorld.Default.Store<PositionComponent>().Set(Entity, new(Transform.Position));

    protected override void OnUpdate()
    {
        // Only an event's creature ramps its damage, so the others need not look up their health each frame.
        EventDamageRampTimer =
            Config.IsEvent && CurrentHealth < GetStatValue(StatType.Health) - FullHealthTolerance
                ? EventDamageRampTimer + Clock.Delta
                : 0;

        DriveAnimator();
        FadeHitFlash();

        if (patrolTimer > 0)
            patrolTimer -= Clock.Delta;
        else
            UpdatePatrolPoint();
    }

    private IEnumerable<Stat> ScaledStats(double multiplier) =>
        Stats.Select(stat =>
            stat.Type is StatType.Health or StatType.Damage
                ? new Stat(Math.Round(stat.BaseValue * multiplier), stat.Type)
                : stat
        );

    private void TakeStats(IEnumerable<Stat> stats)
    {
        Stats = [.. stats];
        BuildStatLookup();
        CurrentHealth = Stats.First(stat => stat.Type == StatType.Health).FastValue;
    }

    private void PrepareAgent()
    {
        Agent.Speed = (float)Stats.First(stat => stat.Type == StatType.MovementSpeed).BaseValue;
        if (IsFlying)
            Agent.Enabled = false;
        else if (IsStatic && !DisableAgent)
        {
            // With the highest priority, others walk round it instead of pushing it.
            Agent.Enabled = true;
            Agent.Priority = 0;
            Agent.IsStopped = true;
        }
    }
}
