using System.Diagnostics.CodeAnalysis;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Player.Units;

/// <summary>Makes an object a fighting unit, with stats, health and an entity.</summary>
[Requires(typeof(EntityProvider))]
public abstract class UnitCore : Component
{
    private const double DeadAtHealth = 0.01;

    private readonly Dictionary<StatType, Stat> statLookup = [];

    /// <summary>Raised for every hit that leaves the unit dead, so more than once for an overkill.</summary>
    public event Action<UnitCore>? OnDied;

    /// <summary>The hero has reeled the body in.</summary>
    public event Action<UnitCore>? OnDevoured;

    [Authored]
    public Transform HealthBarPoint { get; set; } = null!;

    [Authored]
    public NavAgent Agent { get; set; } = null!;

    /// <summary>The unit flies or stands: its agent stays off, near or far.</summary>
    [Authored]
    public bool DisableAgent { get; set; }

    /// <summary>The child that carries the model.</summary>
    [Authored]
    public Transform VisualRoot { get; set; } = null!;

    /// <summary>Whoever changes the list calls <see cref="BuildStatLookup"/> afterwards.</summary>
    public List<Stat> Stats { get; set; } = [];

    public HealthBar? HealthBar { get; set; }
    public EntityProvider EntityProvider => field ??= Object.Get<EntityProvider>();
    public Entity Entity => EntityProvider.Entity;
    public double CurrentHealth { get; set; }

    /// <summary>The game time of the last damage taken.</summary>
    public double LastDamageGet { get; set; }

    /// <summary>Too far from the hero to be a target.</summary>
    public bool IsFar { get; set; }

    public bool VisualRootEnabled { get; set; } = true;
    public bool IsDead => CurrentHealth <= DeadAtHealth;

    public void BuildStatLookup()
    {
        statLookup.Clear();
        foreach (var stat in Stats)
            statLookup.TryAdd(stat.Type, stat);
    }

    public bool TryGetStat(StatType type, [NotNullWhen(true)] out Stat? stat) => statLookup.TryGetValue(type, out stat);

    public Stat? FindStat(StatType type) => TryGetStat(type, out var stat) ? stat : null;

    /// <summary>0 for a stat that the unit lacks. A fast read is not observed.</summary>
    public double GetStatValue(StatType type, bool isFast = true) =>
        (isFast ? FindStat(type)?.FastValue : FindStat(type)?.Value) ?? 0;

    public double GetStatSpecificValue(StatType type, bool isFast = true) =>
        (isFast ? FindStat(type)?.FastSpecificValue : FindStat(type)?.SpecificValue) ?? 0;

    public void TakeDamage(double amount)
    {
        CurrentHealth -= amount;
        LastDamageGet = Clock.Time;
    }

    /// <summary>Adds health, up to the unit's maximum.</summary>
    public void Heal(double amount) => CurrentHealth = Math.Min(CurrentHealth + amount, GetStatValue(StatType.Health));

    public void Die() => OnDied?.Invoke(this);

    public void Devour() => OnDevoured?.Invoke(this);

    /// <summary>Called before each hit on the unit is worked out.</summary>
    public virtual void ApplyHitAnimation() { }

    public void SetupHealthBar(HealthBar template)
    {
        var canvas = GameContext.Get<DynamicWorldCanvas>();
        HealthBar = canvas.CreateNew(template);
        HealthBar.Initialize(this);
        canvas.AddTarget(HealthBarPoint, HealthBar.Object.Get<UiRect>());
    }

    /// <summary>Takes the health bar down.</summary>
    public void Dispose()
    {
        var canvas = GameContext.Get<DynamicWorldCanvas>();
        canvas.RemoveTarget(HealthBarPoint);
        if (HealthBar.Exists())
            canvas.Despawn(HealthBar);

        // The bar is back in its pool, where another unit may take it.
        HealthBar = null;
    }

    protected override void OnStart()
    {
        var world = EntityWorld.Default;
        world.Store<UnitComponent>().Set(Entity, new(this));
        world.Store<NavMeshAgentComponent>().Set(Entity, new(Agent));
        world.Store<PositionComponent>().Set(Entity, new(Transform.Position));
        world.Store<RotationComponent>().Set(Entity);
        world.Store<EnemyTag>().SetIf(Entity, this is EnemyUnit);
        world.Store<PlayerTag>().SetIf(Entity, this is PlayerUnit);
        BuildStatLookup();
    }
}
