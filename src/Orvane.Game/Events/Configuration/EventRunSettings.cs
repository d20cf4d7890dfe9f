using Orvane.Game.Player.Stats;
using Orvane.Game.World.Forecast;

namespace Orvane.Game.Events.Configuration;

/// <summary>What a difficulty and a roster have in common: how a run begins, how long it lasts, and how it is planned.</summary>
public abstract class EventRunSettings : IValidated
{
    public int DurationMinutes;
    public int InitialMobSpawnCount;

    /// <summary>How far the forecast looks ahead.</summary>
    public int MinutesAhead = 500;
    public int StepMinutes = 10;
    public int SnapshotsPerFrame = 1;

    /// <summary>The stats from which the forecast picks rewards.</summary>
    public List<StatType> RewardAllowedStats =
    [
        StatType.Health,
        StatType.HealthRegen,
        StatType.Damage,
        StatType.AttackRange,
        StatType.AttackCooldown,
    ];

    /// <summary>Its attack type and resists are replaced by those of the run.</summary>
    public ForecastAutoBalanceInput AutoBalanceInput;
    public ForecastEnemyPresets EnemyPresets;

    public virtual IEnumerable<Flaw> Validate()
    {
        if (DurationMinutes < 1 || InitialMobSpawnCount < 1)
            yield return "A run needs a duration and its first mobs.";
        if (StepMinutes < 1 || MinutesAhead < Math.Max(1, AutoBalanceInput.EventEndMinute))
            yield return "The forecast needs a step, and must look ahead as far as eventEndMinute.";
        ForecastEnemySettings[] presets = [EnemyPresets.Golem, EnemyPresets.Boss, EnemyPresets.GrandBoss];
        if (presets.Any(preset => preset.FightTimeSeconds <= 0 || preset.Difficulty <= 0))
            yield return "Every enemy preset needs a fight time and a difficulty.";
    }
}
