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

    private readonly List<SimulationDpsData> currentDpsData = [];
    private readonly List<SimulationDpsData> currentDefenseData = [];
    private readonly Dictionary<WeaponType, SimulationDpsData> dpsDataCache = [];

    /// <summary>One for each <see cref="WeaponType"/>, in its order, as is <see cref="Defense"/>.</summary>
    public IReadOnlyList<SimulationDpsData> Dps => currentDpsData;
    public IReadOnlyList<SimulationDpsData> Defense => currentDefenseData;

    /// <summary>What the abilities of the hero's items are taken to be worth.</summary>
    public SimulationDpsData Multipliers { get; private set; }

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

    public void CalculateDpsData()
    {
        currentDpsData.Clear();
        foreach (var type in DamageTypes)
            currentDpsData.Add(DpsFor(type));
    }

    /// <summary>Files the damage of each type by its type, for the lookups of the fight estimates.</summary>
    public void UpdateDpsDataCache()
    {
        foreach (var data in currentDpsData)
            dpsDataCache[data.WeaponType] = data;
    }

    public void CalculateDefenseData()
    {
        currentDefenseData.Clear();
        foreach (var type in DamageTypes)
            currentDefenseData.Add(DefenseFor(type));
    }

    public void CalculateSimulationMultiplierData() =>
        Multipliers = new SimulationDpsData
        {
            SimulationDpsTotalMultiplier = AbilityWorth(item => item.SimulationDpsTotalMultiplier),
            SimulationReductionMultiplier = AbilityWorth(item => item.SimulationReductionMultiplier),
            SimulatuonLifeSteelFromDmg = AbilityWorth(item => item.SimulatuonLifeSteelFromDmg),
            SimulatuonLifeSteelFromHP = AbilityWorth(item => item.SimulatuonLifeSteelFromHP),
        };

    /// <summary>The damage per second of that type as last calculated, if there is a figure for it.</summary>
    public bool TryGetDps(WeaponType type, out double dps)
    {
        var found = dpsDataCache.TryGetValue(type, out var data);
        dps = data.Value;
        return found;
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

    private SimulationDpsData DpsFor(WeaponType type) =>
        new(
            type,
            BestWeapons(type)
                .Sum(weapon =>
                    DpsOf(weapon)
                    * (weapon.Config.DamageType == type ? 1 : OffTypeShare)
                    * weapon.Config.SimulationDpsWeaponMultiplier
                )
        );

    private SimulationDpsData DefenseFor(WeaponType type)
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
