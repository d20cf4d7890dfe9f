using Orvane.Game.Player.Stats;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>What the estimates read from a spawner's settings.</summary>
public static class SpawnerFigures
{
    extension(EnemySpawnerConfig config)
    {
        /// <summary>How many of its units are taken to attack at once, over a whole clear.</summary>
        public double Attackers => Math.Min((config.Count + 1) * 0.5, SimulationConfig.MaxSimultaneousAttackers);

        /// <summary>Whether it has all the figures that a fight is estimated from.</summary>
        public bool CanBeEstimated =>
            config.ArmorConfig is { Armors.Count: > 0 }
            && config.BaseStat(StatType.Health) > 0
            && (config.IsStatic || config.BaseStat(StatType.AttackCooldown) > 0);

        // These two are asked for every spawner and stat in each round of estimates, so they search without a closure.

        /// <summary>0 for a stat that its units lack.</summary>
        public double BaseStat(StatType type)
        {
            foreach (var stat in config.Stats)
            {
                if (stat.Type == type)
                    return stat.BaseValue;
            }
            return 0;
        }

        public StatModifier? DropOf(StatType type)
        {
            foreach (var drop in config.StatRewards)
            {
                if (drop.StatType == type)
                    return drop;
            }
            return null;
        }
    }

    extension(EnemySpawner spawner)
    {
        /// <summary>The health of a full spawner's units, as they were spawned; 0 while none is alive.</summary>
        public double TotalHealth =>
            spawner.AnyoneAlive ? spawner.FirstUnit.GetStatValue(StatType.Health) * spawner.Config.Count : 0;
    }
}
