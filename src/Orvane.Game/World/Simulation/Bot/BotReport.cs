namespace Orvane.Game.World.Simulation.Bot;

/// <summary>What came of a run. Times are minutes of play.</summary>
public sealed class BotReport
{
    public float Minutes { get; internal set; }

    /// <summary>When each island was unlocked, by its number.</summary>
    public OrderedDictionary<int, float> Islands { get; } = [];

    /// <summary>Null if the run did not get that far.</summary>
    public float? LastBossMinute { get; internal set; }

    /// <summary>Each spawner that the bot has fought, in the order of its first win there.</summary>
    public List<FirstClear> FirstClears { get; } = [];

    public IEnumerable<FirstClear> BossWins => FirstClears.Where(clear => clear.IsBoss);
}

/// <summary>The first win at a spawner.</summary>
/// <param name="IsBoss">It keeps a gate, or is the last boss.</param>
/// <param name="HealthLost">As a share of full health.</param>
/// <param name="Hero">As it went into the fight.</param>
public sealed record FirstClear(
    string Key,
    int Island,
    bool IsBoss,
    float OptimumTime,
    double FightSeconds,
    double HealthLost,
    SimulationSnapshot Hero
)
{
    public float Minute => Hero.Playtime;

    /// <summary>How often the spawner was cleared in the whole run.</summary>
    public int Clears { get; internal set; }
}
