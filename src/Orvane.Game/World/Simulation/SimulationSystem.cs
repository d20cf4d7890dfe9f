using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player;
using Orvane.Game.Player.Locations;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Simulation.Estimates;

namespace Orvane.Game.World.Simulation;

/// <summary>
/// The farming-rate model: how much of each stat the hero gains in a minute, worked out without playing. The rates
/// price the shop and size rewards. They are computed only when someone asks.
/// </summary>
public sealed partial class SimulationSystem : SystemBase
{
    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private EnemiesModel enemiesModel = null!;

    [Inject]
    private ABTestService abTestService = null!;

    [Inject]
    private LocationsConfig locationsConfig = null!;

    [Inject]
    private SimulationConfig config = null!;

    /// <summary>Null until the system has woken.</summary>
    public static SimulationSystem? Instance => PerRun<Woken>.Value.System;

    /// <summary>The gain per minute of each stat. A rate never falls: a lower estimate leaves it as it is.</summary>
    public OrderedDictionary<StatType, double> RPMCalculatedValue { get; } = [];

    public PlayerModel Player => playerModel;
    public SimulationConfig Config => config;

    public HeroEstimate Hero { get; private set; } = null!;
    public FightEstimates Fights { get; private set; } = null!;
    public SpawnerEstimates Spawners { get; private set; } = null!;
    public RewardWorth Worth { get; private set; } = null!;

    /// <summary>Whether the model reads projected stats instead of the hero's own.</summary>
    public bool IsForecastMode => Hero is { ForecastStats: not null };

    /// <summary>The stat's gain per minute as last computed; 0 while there is none.</summary>
    public static double RateOf(StatType stat) => Instance?.RPMCalculatedValue.GetValueOrDefault(stat) ?? 0;

    public override void OnAwake()
    {
        PerRun<Woken>.Value.System = this;
        Hero = new HeroEstimate(playerModel);
        Worth = new RewardWorth(playerModel);
        Fights = new FightEstimates(Hero, config, locationsConfig, abTestService);
        Spawners = new SpawnerEstimates(this, enemiesModel.Spawners);
        foreach (var stat in RatedStats.All)
            RPMCalculatedValue.TryAdd(stat, 0);

        ResetRun();
    }

    /// <summary>Estimates the hero and every spawner anew. Call it before asking for a single stat's rate.</summary>
    public void CalculateSimulationData()
    {
        Fights.Rebuild();
        Spawners.CalculateSpawnerData(forGPMBot: true);
    }

    /// <summary>Updates one rate from the last <see cref="CalculateSimulationData"/>.</summary>
    public void CalculateRPMValue(StatType statType)
    {
        var secondsPerRank =
            GetRPMConfig().DistancePerSpawnerIndex / Hero.GetForecastStatSpecificValue(StatType.MovementSpeed);
        var multiplier = abTestService.GetStatSpawnerCooldownRpmMultiplier();
        if (FarmingPlan.Rate(Spawners.Data.Values, statType, secondsPerRank, multiplier) is { } rate)
            RPMCalculatedValue[statType] = Math.Max(rate, RPMCalculatedValue.GetValueOrDefault(statType, rate));
    }

    /// <summary>Estimates everything anew and updates every rate.</summary>
    public void CalculateRPMValue()
    {
        CalculateSimulationData();
        foreach (var stat in Enum.GetValues<StatType>())
            CalculateRPMValue(stat);
    }

    /// <summary>What enemies' health and damage are multiplied by: more than 1 only in a bot run that asks for it.</summary>
    internal double GetSimulationEnemyMultiplier() => Fights.GetSimulationEnemyMultiplier();

    public RpmConfig GetRPMConfig() => abTestService.IsRpmOptimisticValue() ? RpmConfig.Optimistic : RpmConfig.Default;

    private sealed class Woken
    {
        public SimulationSystem? System;
    }
}
