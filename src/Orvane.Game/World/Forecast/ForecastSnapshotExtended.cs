using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.World.Forecast;

/// <summary>One step of a forecast: the projected hero, the enemies to match it, and a reward.</summary>
public sealed record ForecastSnapshotExtended
{
    public SimulationSnapshot Snapshot { get; init; } = new();

    /// <summary>As tuned for this minute.</summary>
    public ForecastAutoBalanceInput AutoBalanceInput { get; init; }
    public float EnemyStatsMultiplier { get; init; }
    public bool HasReward { get; init; }
    public StatType RewardStatType { get; init; }
    public float RewardMinutes { get; init; }
    public double RewardValue { get; init; }

    /// <summary>The golem, the boss and the grand boss.</summary>
    public List<ForecastAutoBalancedEnemy> Enemies { get; init; } = [];
}

/// <summary>The steps of a forecast in time order, and the plan drawn from them.</summary>
public sealed record ForecastBuildResult(List<ForecastSnapshotExtended> Snapshots, ForecastEventPlan EventPlan);
