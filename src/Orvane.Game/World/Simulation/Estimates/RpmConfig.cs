namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>How briskly the model takes a player to farm.</summary>
/// <param name="AverageDistance">The walk to a spawner.</param>
/// <param name="RegenFullHpSeconds">The rest that a whole health bar costs.</param>
/// <param name="FightTimeMultiplier">How much longer a fight takes than its damage alone would need.</param>
/// <param name="DistancePerSpawnerIndex">The extra walk for each rank that a spawner lies below the best.</param>
public readonly record struct RpmConfig(
    double AverageDistance,
    double RegenFullHpSeconds,
    double FightTimeMultiplier,
    double DistancePerSpawnerIndex
)
{
    public static readonly RpmConfig Default = new(70, 50, 2, 2);
    public static readonly RpmConfig Optimistic = new(50, 40, 1, 0);
}
