using Orvane.Game.Player;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>What the hero could deal and withstand with the best of what it owns, as of the last rebuild.</summary>
public sealed class HeroEstimate(PlayerModel player)
{
    private const double OffTypeShare = 0.5;

    // Abilities have conditions and cooldowns, so only this much of their nominal worth counts.
    private const double AbilityUptime = 0.3;

    private static readonly WeaponType[] DamageTypes = Enum.GetValues<WeaponType>();

    public PlayerModel Player => player;

    /// <summary>While set, these take the place of the hero's own stats.</summary>
    public IReadOnlyDictionary<StatType, double>? ForecastStats { get; internal set; }

    /// <summary>Indexed by <see cref="WeaponType"/>, as is <see cref="Defense"/>.</summary>
    public IReadOnlyList<SimulationDpsData> Dps { get; private set; } = [];
    public IReadOnlyList<SimulationDpsData> Defense { get; private set; } = [];
    public SimulationDpsData Multipliers { get; private set; }

    /// <summary>What crits and the global bonuses make of a hit, as of the last rebuild.</summary>
    public CombatFactors Factors { get; private set; }

    public double MaxHealth => GetForecastStatValue(StatType.Health);

    public double GetForecastStatValue(StatType type) =>
        ForecastStats is not null && ForecastStats.TryGetValue(type, out var value) ? value : player.GetStatValue(type);

    public double GetForecastStatSpecificValue(StatType type) =>
        ForecastStats is null
            ? player.Unit.GetStatSpecificValue(type)
            : Stat.CalculateSpecificValue(type, GetForecastStatValue(type));

    public double GetRegen() => GetForecastStatValue(StatType.HealthRegen);

    public double GetBattleRegen(double dps) => Multipliers.BattleRegen(GetRegen(), dps, MaxHealth);

    public double GetSimulationDpsTotalMultiplier() => Multipliers.SimulationDpsTotalMultiplier + 1;

    public double GetSimulationReductionMultiplier() => Multipliers.SimulationReductionMultiplier + 1;

    public void Rebuild()
    {
        Dps = Array.ConvertAll(DamageTypes, CalculateDpsData);
        Defense = Array.ConvertAll(DamageTypes, CalculateDefenseData);
        Multipliers = new SimulationDpsData
        {
            SimulationDpsTotalMultiplier = AbilityWorth(item => item.SimulationDpsTotalMultiplier),
            SimulationReductionMultiplier = AbilityWorth(item => item.SimulationReductionMultiplier),
            SimulatuonLifeSteelFromDmg = AbilityWorth(item => item.SimulatuonLifeSteelFromDmg),
            SimulatuonLifeSteelFromHP = AbilityWorth(item => item.SimulatuonLifeSteelFromHP),
        };
        Factors = CombatFactors.Of(GetForecastStatSpecificValue);
    }

    /// <summary>As many weapons as the hero can hold: those of the type first, and the strongest first.</summary>
    public IEnumerable<ItemModel> BestWeapons(WeaponType type) =>
        player
            .Items.Where(item => !item.IsArmor)
            .OrderByDescending(weapon => weapon.Config.DamageType == type)
            .ThenByDescending(weapon => weapon.DPS)
            .Take(player.UnlockedWeaponSlots);

    /// <summary>The weapon's damage per second with the hero's stats, before crits and resists.</summary>
    public double DpsOf(ItemModel weapon) =>
        GetForecastStatValue(weapon.Config.DamageStatTypePercent)
        * (GetForecastStatValue(weapon.Config.DamageStatTypeFlat) + weapon.Damage)
        / weapon.Config.AttackCooldown;

    public List<SimulationItemData> ListItems() =>
        [.. player.Items.Select(item => new SimulationItemData(item.Key, item.Level))];

    private SimulationDpsData CalculateDpsData(WeaponType type) =>
        new(
            type,
            BestWeapons(type)
                .Sum(weapon =>
                    DpsOf(weapon)
                    * (weapon.Config.DamageType == type ? 1 : OffTypeShare)
                    * weapon.Config.SimulationDpsWeaponMultiplier
                )
        );

    private SimulationDpsData CalculateDefenseData(WeaponType type)
    {
        var armor = player
            .Items.Where(item => item.IsArmor && item.Config.DamageType == type)
            .Select(item => item.Armor)
            .OrderDescending()
            .Take(player.UnlockedArmorSlots);
        return new(type, GetForecastStatValue(type.DefenceStat(percent: false)) + armor.Sum());
    }

    private double AbilityWorth(Func<ItemConfig, double> worthOf)
    {
        double Best(ItemSlotType slot, int count) =>
            player
                .Items.Where(item => item.Config.SlotType == slot)
                .Select(item => worthOf(item.Config))
                .OrderDescending()
                .Take(count)
                .Sum();

        return (
                Best(ItemSlotType.Weapon, player.UnlockedWeaponSlots)
                + Best(ItemSlotType.Helmet, 1)
                + Best(ItemSlotType.Shield, 1)
            ) * AbilityUptime;
    }
}
