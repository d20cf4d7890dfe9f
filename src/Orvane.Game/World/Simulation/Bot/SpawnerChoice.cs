/*
 * Picks the bot's next fight by weighing the health left and the payoff against the seconds of
 * walking and fighting. FindBestSpawner drops fights that would kill the hero, takes the highest
 * GetPriority and, with smart path on, may return a stop on the way instead. Scores read live
 * health and the position they are given, so they go stale once the bot fights or moves.
 */
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation.Estimates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>Ranks the spawners that the bot could fight now.</summary>
public sealed class SpawnerChoice(SimulationSystem system, BotTally tally, SpawnerPaths paths)
{
    /// <summary>
    /// Doubling OptimumTime multiplies the static score by about 2.46.
    /// </summary>
    private const double OptimumTimeExponent = 1.3;
    /// <summary>
    /// Keeps the static score finite when fight and walk both take no time.
    /// </summary>
    private const double LeastSeconds = 0.1f;
    private const double InfoScale = 1000;

    private double Health => system.Player.Unit.CurrentHealth;

    /// <summary>The best fight that the hero would survive, if there is one.</summary>
    public SpawnerData? FindBestSpawner()
    {
        var best = system
            .Spawners.Data.Values.Where(data => Health + data.HealthDelta > 0)
            .MaxBy(data => GetPriority(data, tally.CurrentPosition));
        if (best is null || !system.Config.IsSmartPath || FindStopOnTheWay(best) is not { } stop)
            return best;

        // Counted on choosing, before any fight, so a call made just to look would change the
        // tally too.
        tally.CountNeighbFight++;
        return stop;
    }

    /// <summary>In seconds, along a straight line.</summary>
    public double GetMoveTime(SpawnerData data, Vector3 position) =>
        Vector3.Distance(position, data.Spawner.Transform.Position)
        / system.Player.Unit.GetStatSpecificValue(StatType.MovementSpeed);

    /// <summary>
    /// The static score ignores statType; only the dynamic one uses it.
    /// </summary>
    public double GetPriority(SpawnerData data, Vector3 position, StatType? statType = null) =>
        system.Config.IsDynamicResourcePriority
            ? GetDynamicPriority(data, position, statType)
            : GetStaticPriority(data, position);

    /// <summary>Favours the spawners that are meant for later in the game.</summary>
    public double GetStaticPriority(SpawnerData data, Vector3 position) =>
        HealthShareAfter(data)
        * Math.Pow(data.Spawner.Config.OptimumTime, OptimumTimeExponent)
        / (SecondsFor(data, position) + LeastSeconds)
        * data.Spawner.Config.PriorityMultiplier;

    /// <summary>Favours the rewards that the hero needs most.</summary>
    public double GetDynamicPriority(SpawnerData data, Vector3 position, StatType? statType = null)
    {
        var worth = statType is null
            ? data.RewardValue
            : system.Worth.CalculateSpawnerRewardValue(data.Spawner, statType);
        // Health 80 of 100, a delta of -30, a worth of 6 and 12 seconds give 0.5 * 6 / 12 = 0.25.
        return HealthShareAfter(data) * worth / SecondsFor(data, position);
    }

    public string GetPriorityInfo(SpawnerData data, Vector3 position) =>
        FormattableString.Invariant(
            $"PR = {GetPriority(data, position) * InfoScale}\n RV = {data.RewardValue * InfoScale}\n"
        );

    public bool TryGetSpawnerPriority(EnemySpawner spawner, out string priorityInfo)
    {
        var data = system.Spawners.Data.GetValueOrDefault(spawner);
        priorityInfo = data is null ? "No info" : GetPriorityInfo(data, tally.CurrentPosition);
        return data is not null;
    }

    private double HealthShareAfter(SpawnerData data) => (Health + data.HealthDelta) / system.Hero.MaxHealth;

    private double SecondsFor(SpawnerData data, Vector3 position) => data.FightTime + GetMoveTime(data, position);

    /// <summary>The nearest spawner on the way that, together with the goal, pays better than the goal alone.</summary>
    private SpawnerData? FindStopOnTheWay(SpawnerData goal)
    {
        // Before the first fight there is no spawner for a path to start from.
        if (tally.CurrentSpawner is not { } from)
            return null;

        var here = tally.CurrentPosition;
        var priority = GetPriority(goal, here);
        // Spawners without an entry in Data drop out at OfType. Healing by the goal does not count
        // towards survival, as the stop comes first: health 50, stop -40 and goal +30 leave 10. A
        // stop worth 2 in 4 seconds and a goal worth 6 in 8 more pay 8 / 12 = 0.67, which beats a
        // goal priority of 0.6.
        return paths
            .CalculateSpawnerPaths(from, goal.Spawner)
            .Select(system.Spawners.Data.GetValueOrDefault)
            .OfType<SpawnerData>()
            .Where(stop => Health + stop.HealthDelta + Math.Min(0, goal.HealthDelta) > 0)
            .Where(stop =>
                (stop.RewardValue + goal.RewardValue)
                    / (SecondsFor(stop, here) + SecondsFor(goal, stop.Spawner.Transform.Position))
                > priority
            )
            .MinBy(stop => GetMoveTime(stop, here));
    }
}
