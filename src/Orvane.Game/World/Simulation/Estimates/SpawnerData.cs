using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>How one full clear of a spawner would go. Times are in seconds.</summary>
public sealed record SpawnerData(EnemySpawner Spawner)
{
    /// <summary>Negative for a loss.</summary>
    public double HealthDelta { get; init; }
    public double FightTime { get; init; }
    public double PlayerDps { get; init; }
    public double EnemyDps { get; init; }

    /// <summary>What the clear is worth to the bot.</summary>
    public double RewardValue { get; init; }

    /// <summary>The main drop per second of <see cref="FarmedTime"/>.</summary>
    public double PlayerRps { get; init; }

    /// <summary>The walk there, the fight and the rest afterwards.</summary>
    public double FarmedTime { get; init; }
    public double AvMoveTime { get; init; }
    public double AvRegenTime { get; init; }
}
