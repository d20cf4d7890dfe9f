using Orvane.Game.Player.Locations;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation.Heatmaps;

namespace Orvane.Game.World.Simulation;

/// <summary>The settings of the balancing bot, and what its run has produced so far.</summary>
public sealed class SimulationConfig : Asset, IValidated
{
    public const string GROUP_DEPENDENCIES = "Dependencies";
    public const string BOT_PROFILE = "bot_profile";
    public const string MINIMAP_SETTINGS = "minimap_settings";

    /// <summary>The most enemies that are taken to attack the hero at once.</summary>
    public const int MaxSimultaneousAttackers = 4;

    private const int FastestSpeed = 500;

    public LocationsConfig? LocationsConfig { get; set; }

    /// <summary>Starts a run as the game starts, on the real save. Never on in a game that ships.</summary>
    public bool AutoGambling { get; set; }

    /// <summary>Ticks per frame.</summary>
    public int SimulationSpeed { get; set; }
    public bool DisableUi { get; set; }

    /// <summary>Multiplies the enemies' health and damage during a run.</summary>
    public float EnemyHpDamageMultiplier { get; set; } = 1;

    /// <summary>Lets a spawner on the way take the place of the chosen one.</summary>
    public bool IsSmartPath { get; set; }

    /// <summary>Ranks spawners by what their rewards are worth to the hero, instead of by their optimum time.</summary>
    public bool IsDynamicResourcePriority { get; set; }

    /// <summary>Holds hard spawners back until near their optimum time.</summary>
    public bool IsCapOptimumTime { get; set; }

    /// <summary>The minutes of farming that an ad is worth.</summary>
    public float AdsRewardMultiplierInMinutes { get; set; }
    public float AdsIntervalMinutes { get; set; }

    /// <summary>Periods of play and of absence, in turn.</summary>
    public List<float> LifeCycleInMinutes { get; set; } = [];

    /// <summary>Seconds of play between snapshots, after the first twenty minutes.</summary>
    public int SnapshotInterval { get; set; }

    /// <summary>Writes every clear to the game's log.</summary>
    public bool IsLog { get; set; }

    /// <summary>Redraws the heatmap after every fight.</summary>
    public bool ShowMapVisualizer { get; set; }

    /// <summary>The heatmap shows how hard each spawner is, instead of where the bot has fought.</summary>
    public bool ShowDifficultyMap { get; set; }
    public Sprite? MinimapOverlay { get; set; }
    public Vector2 MinimapWorldCenter { get; set; } = new(-45.6f, -92.8f);

    /// <summary>Pixels of the overlay per world unit.</summary>
    public float MinimapWorldScale { get; set; } = 1.3813f;
    public List<DifficultyThreshold> DifficultyThresholds { get; set; } =
    [
        new() { Threshold = 0.05f, Color = new(0.2f, 1, 0.2f) },
        new() { Threshold = 0.15f, Color = new(1, 1, 0.2f) },
        new() { Threshold = 0.3f, Color = new(1, 0.6f, 0.2f) },
        new() { Threshold = 0.5f, Color = new(1, 0.2f, 0.2f) },
        new() { Threshold = 1, Color = new(0.8f, 0, 0.8f) },
    ];

    // Kept for the designers; the game reads none of these.
    public int TimeStep { get; set; }
    public bool CopySnapshotsToSimulationData { get; set; } = true;
    public bool ShowBossDifficultCurve { get; set; }
    public Curve CurveBossDifficult { get; set; } = Curve.Empty;
    public List<SpawnerBakeInfo> SpawnerBakeInfos { get; set; } = [];

    [NotAuthored]
    public bool IsRunning { get; set; }

    /// <summary>One tick is due in the next frame.</summary>
    [NotAuthored]
    public bool HandTick { get; set; }

    /// <summary>Simulated minutes of play.</summary>
    [NotAuthored]
    public float CurrentPlaytime { get; set; }

    /// <summary>Simulated minutes, absences included.</summary>
    [NotAuthored]
    public float CurrentTotalPlaytime { get; set; }

    /// <summary>A line for each island unlocked, and one for the last boss.</summary>
    [NotAuthored]
    public string Log { get; set; } = "";

    [NotAuthored]
    public List<SimulationSnapshot> Snapshots { get; private set; } = [];

    /// <summary>The heatmap as last drawn.</summary>
    [NotAuthored]
    public HeatmapPicture? HeatmapTexture { get; set; }

    /// <summary>What the simulated ads have granted.</summary>
    [NotAuthored]
    public List<RewardEntry> RewardList { get; private set; } = [];

    public static bool CanRebake => SimulationSystem.Instance is not null;
    public static bool CanApplyBalance => !CanRebake;

    /// <summary>Asks for one step of the bot, whether or not a run is going on.</summary>
    public void Tick() => HandTick = true;

    public IEnumerable<Flaw> Validate()
    {
        if (AutoGambling)
            yield return "'autoGambling' would let the bot play on the player's save.";
        if (SimulationSpeed is < 1 or > FastestSpeed)
            yield return $"'simulationSpeed' must be from 1 to {FastestSpeed}.";
    }

    internal void ResetRun()
    {
        IsRunning = AutoGambling;
        (Snapshots, RewardList, Log) = ([], [], "");
        CurrentPlaytime = CurrentTotalPlaytime = 0;
        CurveBossDifficult = Curve.Empty;
    }
}

/// <summary>The colour of a spawner whose clear costs this share of the hero's health.</summary>
public sealed class DifficultyThreshold
{
    public float Threshold { get; set; }
    public Color Color { get; set; }
}

/// <summary>A spawner's figures as a designer has fixed them.</summary>
public sealed class SpawnerBakeInfo
{
    public string Key { get; set; } = "";
    public double Health { get; set; }
    public double Damage { get; set; }
}

/// <summary>What one simulated ad granted.</summary>
public sealed record RewardEntry(StatType StatType, double Value);
