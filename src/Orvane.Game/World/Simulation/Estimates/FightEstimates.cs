using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Locations;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>
/// How a fight with a spawner would go. The fast estimates use the hero's totals and the spawner's settings; the slow
/// ones, for the bot, put a live unit through the real damage rules.
/// </summary>
public sealed partial class FightEstimates(
    HeroEstimate hero,
    SimulationConfig config,
    LocationsConfig locations,
    ABTestService abTests
)
{
    /// <summary>Added to every damage per second, so that no fight lasts for ever.</summary>
    public const double LeastDps = 0.1f;

    private readonly Dictionary<int, float> enemyHpDamageMultCache = [];
    private readonly Dictionary<int, LocationConfig> locationByNumberCache = [];
    private readonly Dictionary<WeaponType, SimulationDpsData> defenseDataCache = [];

    /// <summary>What the hero's chances and global bonuses make of a hit, as of the last rebuild.</summary>
    public CombatFactors Factors { get; private set; }

    /// <summary>Estimates the hero anew, from its stats and what it owns now.</summary>
    public void Rebuild()
    {
        hero.CalculateDpsData();
        hero.UpdateDpsDataCache();
        hero.CalculateDefenseData();
        hero.CalculateSimulationMultiplierData();
        RebuildPerFrameCaches();
        equippedItems = null;
    }

    /// <summary>The lookups that keep each spawner's estimate cheap.</summary>
    public void RebuildPerFrameCaches()
    {
        enemyHpDamageMultCache.Clear();
        if (locationByNumberCache.Count == 0)
        {
            foreach (var location in locations.Locations)
                locationByNumberCache[location.Number] = location;
        }

        defenseDataCache.Clear();
        foreach (var defense in hero.Defense)
            defenseDataCache[defense.WeaponType] = defense;
        Factors = CombatFactors.Of(hero.GetForecastStatSpecificValue);
    }

    public LocationConfig GetCachedLocation(int locationNumber) =>
        locationByNumberCache.TryGetValue(locationNumber, out var location)
            ? location
            : locationByNumberCache[locationNumber] = locations.Get(locationNumber);

    public double GetSimulationEnemyMultiplier() => config.IsRunning ? config.EnemyHpDamageMultiplier : 1;

    public float GetCachedEnemyHpDamageMultiplier(int locationNumber) =>
        enemyHpDamageMultCache.TryGetValue(locationNumber, out var multiplier)
            ? multiplier
            : enemyHpDamageMultCache[locationNumber] = abTests.GetEnemyHpDamageMultiplier(locationNumber);

    /// <summary>The armour entry for the kind of attack that does this hero most good.</summary>
    public Armor? GetBestArmorAgainstDps(EnemySpawner spawner)
    {
        var armors = spawner.Config.ArmorConfig?.Armors ?? [];
        Armor? best = null;
        var bestDps = 0.0;
        foreach (var armor in armors)
        {
            if (!hero.TryGetDps(armor.Type, out _))
                continue;
            var dps = DpsThrough(armor);
            if (best is null || dps.CompareTo(bestDps) > 0)
                (best, bestDps) = (armor, dps);
        }
        return best ?? armors.FirstOrDefault();
    }

    public double GetDpsAgainstSpawner(EnemySpawner spawner, bool isFast)
    {
        if (!isFast && spawner.AnyoneAlive)
            return DpsAgainstUnit(spawner);

        return GetBestArmorAgainstDps(spawner) is { } armor
            ? Factors.GlobalAttack * (Factors.Crit * DpsThrough(armor))
            : 0;
    }

    /// <summary>What one of the spawner's units deals to the hero in a second.</summary>
    public double GetSpawnerDps(EnemySpawner spawner, bool isFast)
    {
        var enemy = spawner.Config;
        if (enemy.IsStatic)
            return 0;
        if (!isFast && spawner.AnyoneAlive)
            return DpsOfUnit(spawner);

        var scale = enemy.IsEvent ? 1 : GetCachedEnemyHpDamageMultiplier(enemy.LocationNumber);
        var attack = scale * (enemy.BaseStat(StatType.Damage) * GetSimulationEnemyMultiplier());
        var attackType = GetCachedLocation(enemy.LocationNumber).PreferredWeaponType;
        var hit = DamageCalculator.ApplyDamageDefense(attack, defenseDataCache.GetValueOrDefault(attackType).Value);
        return Factors.GlobalDefence * (hit / enemy.BaseStat(StatType.AttackCooldown) * (1 - Factors.DodgeChance));
    }

    /// <summary>The damage per second of each side over a whole clear, the items' abilities included.</summary>
    public (double Player, double Enemy) Exchange(EnemySpawner spawner, bool isFast) =>
        (
            GetDpsAgainstSpawner(spawner, isFast) * hero.GetSimulationDpsTotalMultiplier() + LeastDps,
            (GetSpawnerDps(spawner, isFast) + LeastDps)
                * spawner.Config.Attackers
                / hero.GetSimulationReductionMultiplier()
        );

    /// <summary>The share of full health that one clear costs; 0 for a spawner with no unit alive.</summary>
    /// <param name="secondsRegen">A rest that is allowed on top of the fight.</param>
    public double CalcDifficultSpawner(EnemySpawner spawner, float secondsRegen = 0, bool withLog = false)
    {
        if (!spawner.AnyoneAlive)
            return 0;

        var (playerDps, enemyDps) = Exchange(spawner, isFast: hero.ForecastStats is not null);
        var fightTime = spawner.TotalHealth * GetSimulationEnemyMultiplier() / playerDps;
        var lost = (enemyDps - hero.GetBattleRegen(playerDps)) * fightTime - hero.GetRegen() * secondsRegen;
        var difficulty = Math.Max(0, lost) / hero.MaxHealth;
        if (withLog)
        {
            Log.Info(
                FormattableString.Invariant(
                    $"== Boss Log == [{config.CurrentPlaytime}m]\n pDps = {playerDps} eDps = {enemyDps} fightTime = {fightTime} Difficult = {difficulty}"
                )
            );
            Log.Info(string.Concat(EquippedItems.Select(item => $"{item.Config.AssetName}  ")));
        }

        return difficulty;
    }

    private double DpsThrough(Armor armor) => (hero.TryGetDps(armor.Type, out var dps) ? dps : 0) * (1 - armor.Resist);
}
