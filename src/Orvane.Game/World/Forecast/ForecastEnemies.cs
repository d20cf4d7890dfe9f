namespace Orvane.Game.World.Forecast;

/// <summary>An enemy's role in an event. Saves store these values.</summary>
public enum ForecastEnemyKind
{
    EnemyGolem = 0,
    EnemyBoss = 1,
    EnemyGrandBoss = 2,
}

/// <summary>How long a fight should last, and the share of the hero's health that it should cost.</summary>
public record struct ForecastEnemySettings(float FightTimeSeconds, float Difficulty);

/// <summary>The fights that an event wants of its three kinds of enemy.</summary>
public record struct ForecastEnemyPresets(
    ForecastEnemySettings Golem,
    ForecastEnemySettings Boss,
    ForecastEnemySettings GrandBoss
)
{
    /// <summary>A quick golem, a boss that may cost all the hero's health, and a grand boss twice as long.</summary>
    public static ForecastEnemyPresets Default => new(Golem: new(10, 0.3f), Boss: new(20, 1), GrandBoss: new(40, 1));
}

/// <summary>An enemy sized against the hero of one moment.</summary>
public record struct ForecastAutoBalancedEnemy(
    ForecastEnemyKind Kind,
    float FightTimeSeconds,
    float Difficulty,
    double Health,
    double Damage
);
