using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>Spends a stretch of play on the spawners that drop a stat, the best first, and sees what comes of it.</summary>
public static class FarmingPlan
{
    private const double BudgetSeconds = 1000;
    private const double SpentSeconds = 999.9;
    private const double LowestRate = 0.5;

    private static readonly Comparison<(SpawnerData Data, int Order)> BestFirst = static (one, other) =>
        other.Data.PlayerRps.CompareTo(one.Data.PlayerRps) is not 0 and var byRate
            ? byRate
            : one.Order.CompareTo(other.Order);

    // Kept from one call to the next, as the rates are worked out for stat after stat.
    [ThreadStatic]
    private static List<(SpawnerData Data, int Order)>? Candidates;

    /// <summary>The gain per minute; null when no spawner within reach drops the stat.</summary>
    /// <param name="secondsPerRank">What each rank below the best adds to a clear, as those spawners lie further off.</param>
    public static double? Rate(
        IEnumerable<SpawnerData> spawners,
        StatType stat,
        double secondsPerRank,
        double multiplier
    )
    {
        // The best first; of two as good, the one listed first.
        var candidates = Candidates ??= [];
        candidates.Clear();
        foreach (var data in spawners)
        {
            if (data.PlayerRps > 0 && data.Spawner.Config.DropOf(stat) is not null)
                candidates.Add((data, candidates.Count));
        }
        candidates.Sort(BestFirst);

        var (used, gain, rank) = (0.0, 0.0, 0);
        foreach (var (data, _) in candidates)
        {
            var config = data.Spawner.Config;
            var seconds = data.FarmedTime + secondsPerRank * rank++;
            var respawns = BudgetSeconds / (data.Spawner.BaseCooldown * config.Count);
            var clears = Math.Min(respawns, (BudgetSeconds - used) / seconds);
            used += seconds * clears;
            gain += clears * config.DropOf(stat)!.Value * config.Count;
            if (used >= SpentSeconds)
                break;
        }

        candidates.Clear();
        if (rank == 0)
            return null;

        // What is left of the budget is spent waiting for respawns.
        var rate = Math.Min(1, BudgetSeconds / used) * (gain / Math.Max(BudgetSeconds, used) * 60) * multiplier;
        return rate > 0 ? Math.Max(LowestRate, rate) : rate;
    }
}
