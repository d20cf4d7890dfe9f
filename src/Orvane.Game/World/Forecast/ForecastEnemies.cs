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
);

/// <summary>An enemy sized against the hero of one moment.</summary>
public record struct ForecastAutoBalancedEnemy(
    ForecastEnemyKind Kind,
    float FightTimeSeconds,
    float Difficulty,
    double Health,
    double Damage
);
