using Orvane.Game.Player.Stats;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>An estimate for each spawner that the hero can reach and beat, as of the last rebuild.</summary>
public sealed class SpawnerEstimates(SimulationSystem system, IEnumerable<EnemySpawner> registered)
{
    private const double LongestFightSeconds = 300;

    // A projected hero is not taken to walk back further than this.
    private const int IslandsFarmedBehind = 4;

    // Players shun a fight that costs more than this share of their health.
    private const double RiskyLoss = 0.5;
    private const double RiskyAppeal = 0.2f;

    private const float HardDifficulty = 0.7f;
    private const float EarliestShareOfOptimum = 0.96f;

    /// <summary>Every spawner that had started when the model woke, by island.</summary>
    public IReadOnlyList<EnemySpawner> Sorted { get; } =
    [.. registered.OrderBy(spawner => spawner.Config.LocationNumber)];

    /// <summary>Every spawner that has started, in the order in which they did.</summary>
    public IEnumerable<EnemySpawner> Registered => registered;

    /// <summary>In the order of <see cref="Sorted"/>.</summary>
    public OrderedDictionary<EnemySpawner, SpawnerData> Data { get; } = [];

    /// <param name="forGPMBot">True for what can be farmed over time; false for what the bot could fight right now.</param>
    public void CalculateSpawnerData(bool forGPMBot)
    {
        Data.Clear();
        var pace = system.GetRPMConfig();
        var last = system.IsForecastMode
            ? system.GetForecastUnlockedLocationNumber()
            : system.Player.LastUnlockedLocation.Number;
        var first = system.IsForecastMode ? last - IslandsFarmedBehind : int.MinValue;

        foreach (var spawner in Sorted)
        {
            var config = spawner.Config;
            if (config.IsEvent || config.IsVip || config.LocationNumber < first || config.LocationNumber > last)
                continue;
            if (forGPMBot ? config.DisableAfterFirstClear : !IsOpenToBot(spawner))
                continue;
            if (config.CanBeEstimated && Estimate(spawner, pace) is { FightTime: < LongestFightSeconds } data)
                Data[spawner] = data;
        }
    }

    private bool IsOpenToBot(EnemySpawner spawner)
    {
        var run = system.Config;
        var isHeldBack =
            run.IsCapOptimumTime
            && spawner.Config.Difficulty >= HardDifficulty
            && spawner.Config.OptimumTime * EarliestShareOfOptimum > run.CurrentPlaytime;
        return spawner.AnyoneAlive && !(run.IsRunning && spawner.Cooldown > 0) && !isHeldBack;
    }

    private SpawnerData Estimate(EnemySpawner spawner, RpmConfig pace)
    {
        var (hero, fights, config) = (system.Hero, system.Fights, spawner.Config);
        var (playerDps, enemyDps) = fights.Exchange(spawner, isFast: true);
        var fightTime =
            fights.GetSimulationEnemyMultiplier()
            * (config.BaseStat(StatType.Health) * config.Count)
            * fights.GetCachedEnemyHpDamageMultiplier(config.LocationNumber)
            / playerDps;

        var health = hero.MaxHealth;
        var missing = Math.Max(0, health - hero.Player.Unit.CurrentHealth);
        var healthDelta = Math.Min((hero.GetBattleRegen(playerDps) - enemyDps) * fightTime, missing);

        var moveTime = pace.AverageDistance / hero.GetForecastStatSpecificValue(StatType.MovementSpeed);
        var regenTime = pace.RegenFullHpSeconds * Math.Max(0, -healthDelta / Math.Max(1, health));
        var farmedTime = regenTime + (moveTime + pace.FightTimeMultiplier * fightTime);
        var appeal = health * RiskyLoss < -healthDelta ? RiskyAppeal : 1;

        return new SpawnerData(spawner)
        {
            HealthDelta = healthDelta,
            FightTime = fightTime,
            PlayerDps = playerDps,
            EnemyDps = enemyDps,
            RewardValue = system.Worth.CalculateSpawnerRewardValue(spawner),
            PlayerRps = RewardWorth.GetResourceValue(spawner) / farmedTime * appeal,
            FarmedTime = farmedTime,
            AvMoveTime = moveTime,
            AvRegenTime = regenTime,
        };
    }
}
