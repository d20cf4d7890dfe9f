/*
 * Gives the simulation tests a new game and short ways to reach and bend its farming-rate model.
 * LeaveOnly and Tune change the spawners' live configs but recalculate nothing, so a test must
 * call the simulation afterwards, or use Estimate, which does so itself. Rates and DescribeHero
 * take copies that can be held and compared after the model has run again.
 */
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Tests.World;
using Orvane.Game.World.Simulation;
using Orvane.Game.World.Simulation.Estimates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Simulation;

/// <summary>A new game, with the farming-rate model at hand.</summary>
public abstract class SimulationTest : WorldTest
{
    protected SimulationSystem Simulation => Game.Get<SimulationSystem>();
    protected SimulationConfig Config => Simulation.Config;
    /// <summary>
    /// Builds a new list on each read, so a value kept as "before" does not follow later
    /// recalculations.
    /// </summary>
    protected List<KeyValuePair<StatType, double>> Rates => [.. Simulation.RPMCalculatedValue];

    /// <summary>Every item and stat of the hero, as text that can be compared.</summary>
    protected string[] DescribeHero() =>
        [
            .. Player.Items.Select(item => $"{item} {item.HitsCounter} {item.EmpoweredHit}"),
            .. Game.Hero.Stats.Select(stat => $"{stat.Type} {stat.FastValue} {stat.Modifiers.Count}"),
        ];

    protected ItemModel Give(string key, int level = 1) => Player.CreateItem(Game.Get<ItemsProvider>().Get(key), level);

    /// <summary>Hides every other spawner from the estimates, which pass VIP spawners by.</summary>
    protected void LeaveOnly(params EnemySpawner[] kept)
    {
        foreach (var spawner in Simulation.Spawners.Sorted.Except(kept))
            spawner.Config.IsVip = true;
    }

    /// <summary>
    /// Makes a spawner's numbers predictable: with an attack each second, damage is also damage per
    /// second, no armor resists, and one health reward replaces all drops. The spawner must already
    /// have the three stats and an armor config, or this throws.
    /// </summary>
    protected static void Tune(EnemySpawner spawner, int count, double health, double damage, float healthDrop = 2)
    {
        var config = spawner.Config;
        (config.Count, config.Cooldown) = (count, 10);
        config.Stats.Find(stat => stat.Type == StatType.Health)!.BaseValue = health;
        config.Stats.Find(stat => stat.Type == StatType.Damage)!.BaseValue = damage;
        config.Stats.Find(stat => stat.Type == StatType.AttackCooldown)!.BaseValue = 1;
        config.ArmorConfig!.Armors.ForEach(armor => armor.Resist = 0);
        config.StatRewards.Clear();
        config.StatRewards.Add(new StatModifier { StatType = StatType.Health, Value = healthDrop });
    }

    /// <summary>
    /// Rebuilds all spawner data first, so that earlier tuning counts. Null means that the model
    /// has dropped the spawner.
    /// </summary>
    protected SpawnerData? Estimate(EnemySpawner spawner)
    {
        Simulation.CalculateSimulationData();
        return Simulation.Spawners.Data.GetValueOrDefault(spawner);
    }
}
