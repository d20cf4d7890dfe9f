using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;

namespace Orvane.Game.World.Spawners;

/// <summary>Everything a designer sets on one spawner: who comes out, how often, and what they drop.</summary>
public sealed partial class EnemySpawnerConfig
{
    // Content writes these two as maps, so that a spawner states only the numbers in which it differs from its template.
    [Authored]
    private Dictionary<StatType, double> stats = [];

    [Authored]
    private Dictionary<StatType, float> drops = [];

    /// <summary>Names the spawner's record in the save.</summary>
    public string Key = "";
    public EnemyUnit UnitTemplate = null!;

    /// <summary>Width and depth of the rectangle in which units appear and patrol.</summary>
    public Vector2 SpawnArea;
    public float SpawnAreaRotation;

    /// <summary>The most units alive at once.</summary>
    public int Count;
    public WeaponType WeaponType;
    public ArmorConfig? ArmorConfig;

    /// <summary>Seconds between two spawns, before A/B scaling.</summary>
    public float Cooldown;

    // A/B data overwrites these three in play; only a VIP spawner keeps its own charges.
    public float BigCooldown;
    public int ChargesBeforeBigRespawn;
    public bool SyncBigRespawnToUtc;

    public bool ShowCooldown;
    public float AggroRange;
    public float AggroDuration;

    /// <summary>Trees and the like, which neither move nor attack.</summary>
    public bool IsStatic;
    public bool DisableAfterFirstClear;
    public int LocationNumber;

    public ItemConfig? ItemReward;
    public string SlotReward = "";

    /// <summary>The number of the portal gem that a kill yields; 0 for none.</summary>
    public int PortalGemReward;
    public List<Gate> Gates = [];

    public int RewardedPoolIndex;
    public float OptimumTime;
    public float AverageFightTime;
    public float PriorityMultiplier = 1;
    public float Difficulty = 1;
    public bool IsEliteBoss;

    /// <summary>
    /// The spawner's title is the name of its one creature, as for a boss or a beast of renown, rather than of a place:
    /// a fall to it then names it so, as its dial does.
    /// </summary>
    public bool IsNamedBeast;
    public bool IsVip;
    public int RequiredVipLevel;
    public bool IsEvent;
    public EventSpawnerDef? EventDef;
    public bool NonSelectable;
    public bool IsFlying;

    /// <summary>The type and base value of each stat of the units.</summary>
    public List<Stat> Stats => field ??= [.. stats.Select(stat => new Stat(stat.Value, stat.Key))];

    /// <summary>Granted when a body is devoured, the main reward first. All other rewards come with the kill.</summary>
    public List<StatModifier> StatRewards =>
        field ??= [
            .. drops.Select(drop => new StatModifier
            {
                StatType = drop.Key,
                ModifierType = ModifierType.Flat,
                Source = ModifierSource.Enemy,
                Value = drop.Value,
            }),
        ];

    /// <summary>A random point of the spawn area, relative to its centre.</summary>
    public Vector3 RandomOffset() => OffsetAt(Dice.Range(-0.5f, 0.5f), Dice.Range(-0.5f, 0.5f));

    /// <summary>The point at these fractions (-0.5 to 0.5) of the area's width and depth, relative to its centre.</summary>
    public Vector3 OffsetAt(float across, float along) =>
        Rotations.Yaw(SpawnAreaRotation).Rotate(new Vector3(SpawnArea.X * across, 0, SpawnArea.Y * along));
}
