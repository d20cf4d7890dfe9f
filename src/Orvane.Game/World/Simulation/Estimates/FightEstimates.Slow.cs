using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Locations;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Estimates;

// The slow estimates, and the loadout that they imagine the hero in.
public sealed partial class FightEstimates
{
    private List<ItemModel>? equippedItems;
    private int currentLocationNumber = 1;

    /// <summary>The island of the last slow estimate.</summary>
    public LocationConfig CurrentLocation => locations.Get(currentLocationNumber);

    /// <summary>The best of the hero's items for <see cref="CurrentLocation"/>. Its real slots are left alone.</summary>
    public IReadOnlyList<ItemModel> EquippedItems => equippedItems ??= ChooseLoadout();

    /// <summary>Evolves, for real, every item that can, and chooses the loadout anew.</summary>
    public void ProcessInventory()
    {
        // An evolution may add an item, which gets its turn too.
        for (var i = 0; i < hero.Player.Items.Length; i++)
            hero.Player.Items[i].TryEvolve();

        equippedItems = null;
    }

    private List<ItemModel> ChooseLoadout()
    {
        var island = CurrentLocation;
        var armor = hero
            .Player.Items.Where(item => item.IsArmor)
            .OrderByDescending(item => item.Config.DamageType == island.PreferredWeaponType)
            .ThenByDescending(item => item.Armor)
            .DistinctBy(item => item.Config.SlotType)
            .OrderBy(item => item.Config.SlotType);
        return [.. hero.BestWeapons(island.PreferredArmorType), .. armor];
    }

    private void DressFor(int locationNumber)
    {
        if (currentLocationNumber == locationNumber)
            return;

        (currentLocationNumber, equippedItems) = (locationNumber, null);
        if (config.IsRunning)
            ProcessInventory();
    }

    private double DpsAgainstUnit(EnemySpawner spawner)
    {
        DressFor(spawner.Config.LocationNumber);
        return EquippedItems.Where(item => !item.IsArmor).Sum(weapon => WeaponDps(weapon, spawner));
    }

    private double WeaponDps(ItemModel weapon, EnemySpawner spawner)
    {
        var hit = new WeaponHitEvent
        {
            Source = hero.Player.Unit,
            Target = spawner.FirstUnit,
            Weapon = weapon,
            DamageType = weapon.Config.DamageType,
            Armor = spawner.Config.ArmorConfig?.Find(weapon.Config.DamageType),
        };

        // The damage rules count a hit and use up its bonuses, also one that is only imagined.
        var (hits, bonus) = (weapon.HitsCounter, weapon.EmpoweredHit);
        var abilityBonuses = weapon.AbilityStates.Select(state => state.EmpoweredHit).ToArray();
        var damage = DamageCalculator.Calculate(hit, fromSimulation: true).Damage;
        (weapon.HitsCounter, weapon.EmpoweredHit) = (hits, bonus);
        foreach (var (state, abilityBonus) in weapon.AbilityStates.Zip(abilityBonuses))
            state.EmpoweredHit = abilityBonus;

        return damage * weapon.Config.SimulationDpsWeaponMultiplier / weapon.Config.AttackCooldown;
    }

    private double DpsOfUnit(EnemySpawner spawner)
    {
        var hit = new WeaponHitEvent
        {
            Source = spawner.FirstUnit,
            Target = hero.Player.Unit,
            DamageType = spawner.Config.WeaponType,
            Undodgeable = true,
        };
        var cooldown = (float)spawner.FirstUnit.GetStatValue(StatType.AttackCooldown);
        var dps =
            (1 - hero.GetForecastStatSpecificValue(StatType.Evasion))
            * (DamageCalculator.Calculate(hit, fromSimulation: false).Damage / cooldown)
            * GetSimulationEnemyMultiplier();
        return double.IsNaN(dps) ? 0 : dps;
    }
}
