using Orvane.Game.Player.Combat;

namespace Orvane.Game.World.Forecast;

/// <summary>How one event wants its enemies and rewards sized. Ranges run from the event's start to its last boss.</summary>
public record struct ForecastAutoBalanceInput
{
    /// <summary>What an event and the designer's forecast start from until content says otherwise.</summary>
    public static ForecastAutoBalanceInput Default =>
        new()
        {
            EnemyAttackType = WeaponType.Cutting,
            ResistStabbing = 0.5f,
            ResistCutting = 1,
            ResistBuckshot = 0.5f,
            EnemyStatsGrowthPerMinute = 0.005f,
            DamageRampDelaySeconds = 5,
            DamageRampPercentPerSecond = 0.05f,
            EventLastBossMinute = 150,
            EventEndMinute = 200,
            EventBossCount = 10,
            EventBossGamma = 1,
            RewardMinutesMin = 5,
            RewardMinutesMax = 10,
            BossFightTimeSecondsMin = 15,
            BossFightTimeSecondsMax = 25,
            BossDifficultyMin = 0.8f,
            BossDifficultyMax = 1,
            RewardMinutes = 7.5f,
        };

    public WeaponType EnemyAttackType { get; set; }

    // Fractions; a negative one is a weakness.
    public float ResistStabbing { get; set; }
    public float ResistCutting { get; set; }
    public float ResistBuckshot { get; set; }

    /// <summary>Of health and damage; 0.005 makes them half as much again by minute 100.</summary>
    public float EnemyStatsGrowthPerMinute { get; set; }

    // A boss hits harder as its fight drags on.
    public float DamageRampDelaySeconds { get; set; }
    public float DamageRampPercentPerSecond { get; set; }

    public float EventLastBossMinute { get; set; }

    /// <summary>The grand boss's minute.</summary>
    public float EventEndMinute { get; set; }

    /// <summary>The grand boss included.</summary>
    public int EventBossCount { get; set; }

    /// <summary>The exponent that spaces the bosses; above 1, they crowd the start.</summary>
    public float EventBossGamma { get; set; }

    /// <summary>If there are any, they take the place of the generated minutes.</summary>
    public List<float>? EventBossMinutes { get; set; }

    /// <summary>Bosses after the first draw their attack type and resists.</summary>
    public bool RandomBossResists { get; set; }

    public float RewardMinutesMin { get; set; }
    public float RewardMinutesMax { get; set; }
    public float BossFightTimeSecondsMin { get; set; }
    public float BossFightTimeSecondsMax { get; set; }
    public float BossDifficultyMin { get; set; }
    public float BossDifficultyMax { get; set; }

    /// <summary>Used when no range of reward minutes is given.</summary>
    public float RewardMinutes { get; set; }
}
