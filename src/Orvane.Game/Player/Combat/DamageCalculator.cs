/*
 * Works out what a hit does, by one path for enemies and another for the hero. Against an enemy,
 * UncritHit gives the base, then crits, ability bonuses and the event and global factors multiply
 * it; against the hero, flat defence, percentage defence and evasion cut the attack down.
 * Calculate changes the weapon as it goes, spending empowered hits and counting the hit, whereas
 * ExpectedHit only reads. Both take the ability factors as the current frame left them.
 */
using Orvane.Game.Events;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Player.Combat;

/// <summary>The rules of a hit. The fights, the farming-rate model and the forecast all use them.</summary>
public static partial class DamageCalculator
{
    // An event's enemy hits harder for every second that a fight drags on.
    private const double RampPerSecond = 0.04;
    private const float RampGraceSeconds = 5;

    /// <summary>Works a hit out. It rolls the dice and uses up empowered hits, also for a simulation.</summary>
    /// <param name="fromSimulation">A crit counts at its expected value instead of as rolled.</param>
    public static DamageResult Calculate(in WeaponHitEvent data, bool fromSimulation) =>
        data.Target is EnemyUnit enemy ? HitEnemy(data, enemy, fromSimulation) : HitPlayer(data);

    public static StatType WeaponTypeToDefence(WeaponType type, bool percent) => type.DefenceStat(percent);

    /// <summary>
    /// The stat counts in percent: 50 gives a factor of 1.5.
    /// </summary>
    public static double GetGlobalAttackMultiplier(UnitCore source) =>
        1 + 0.01 * source.GetStatSpecificValue(StatType.GlobalAttack);

    /// <summary>
    /// Dividing makes each further point worth less: 100 halves the damage, 300 quarters it, and no
    /// positive value brings it to zero.
    /// </summary>
    public static double GetGlobalDefenceMultiplier(UnitCore target) =>
        1 / (1 + 0.01 * target.GetStatSpecificValue(StatType.GlobalDefence));

    public static double GetPlayerEventDamageMultiplier(EnemyUnit? enemy) =>
        IsOfRunningEvent(enemy) ? EventBalance.GetPlayerDamageMultiplier() : 1;

    public static double GetEnemyEventDamageMultiplier(EnemyUnit? enemy) =>
        IsOfRunningEvent(enemy) ? EventBalance.GetEnemyDamageMultiplier() : 1;

    /// <summary>
    /// False for null and for an enemy without an event definition, which leaves both event
    /// multipliers at 1.
    /// </summary>
    private static bool IsOfRunningEvent(EnemyUnit? enemy) =>
        enemy is { Config: { IsEvent: true, EventDef: { } def } }
        && GameContext.Get<EventsRepository>().IsRunning(def.Key);

    private static DamageResult HitEnemy(in WeaponHitEvent hit, EnemyUnit enemy, bool fromSimulation)
    {
        // A hit on an enemy must carry its weapon; only hits on the hero can do without one.
        var (hero, weapon, player) = (hit.Source, hit.Weapon!, GameContext.Get<PlayerModel>());
        // Armour given with the hit goes before the enemy's own; with neither, nothing is
        // resisted.
        var resist = (hit.Armor ?? enemy.ArmorConfig?.Find(hit.DamageType))?.Resist ?? 0;
        var critChance = hero.GetStatSpecificValue(StatType.CritChance);
        // A guaranteed crit skips the roll, and a super crit is rolled for only once the hit is a
        // crit.
        var isCrit = weapon.AbilityStates.Any(static state => state.GuaranteedCrit) || critChance.Roll();
        var isSuperCrit = isCrit && hero.GetStatSpecificValue(StatType.SuperCritChance).Roll();

        var damage = UncritHit(hero, weapon, player, resist);
        var critDamage = hero.GetStatSpecificValue(StatType.CritDamagePercent);
        // A chance of 0.25 at double crit damage averages out at (2 - 1) * 0.25 + 1 = 1.25.
        if (fromSimulation)
            damage *= (critDamage - 1) * critChance + 1;
        else if (isCrit)
            damage *= critDamage;
        if (isSuperCrit)
            damage *= hero.GetStatSpecificValue(StatType.SuperCritDamagePercent);

        damage = SpendAbilityBonuses(damage, weapon) * weapon.AbilityDamageMultiplier * player.AbilityDamageMultiplier;
        damage *= GetPlayerEventDamageMultiplier(enemy);
        weapon.HitsCounter++;
        return new DamageResult(Math.Round(GetGlobalAttackMultiplier(hero) * damage), resist, isCrit, isSuperCrit);
    }

    /// <summary>
    /// What a weapon's hit is worth against an enemy on average, crits at their odds, without rolling the dice or using
    /// up an empowered hit: what a player may expect of the next fight.
    /// </summary>
    public static double ExpectedHit(UnitCore hero, ItemModel weapon, EnemyUnit enemy)
    {
        var player = GameContext.Get<PlayerModel>();
        var resist = enemy.ArmorConfig?.Find(weapon.Config.DamageType)?.Resist ?? 0;
        // Kept within 0 and 1, since a chance above 1 would push the average past a full crit.
        var critChance = Math.Clamp(hero.GetStatSpecificValue(StatType.CritChance), 0, 1);
        // A super crit needs a crit first, so the chances multiply: 0.5 and 0.2 make 0.1.
        var superCrits = critChance * hero.GetStatSpecificValue(StatType.SuperCritChance);
        var damage = UncritHit(hero, weapon, player, resist);
        damage *= (hero.GetStatSpecificValue(StatType.CritDamagePercent) - 1) * critChance + 1;
        damage *= (hero.GetStatSpecificValue(StatType.SuperCritDamagePercent) - 1) * superCrits + 1;
        foreach (var state in weapon.AbilityStates)
            damage *= state.DamageMultiplier;
        damage *=
            weapon.AbilityDamageMultiplier * player.AbilityDamageMultiplier * GetPlayerEventDamageMultiplier(enemy);
        return GetGlobalAttackMultiplier(hero) * damage;
    }

    /// <summary>
    /// All flat sources are summed before any factor applies. A sum of 40 against a resist of 0.25
    /// leaves 30, and a percentage stat of 1.5 makes it 45; a negative resist raises the damage
    /// instead.
    /// </summary>
    private static double UncritHit(UnitCore hero, ItemModel weapon, PlayerModel player, double resist)
    {
        var damage =
            hero.GetStatValue(StatType.Damage)
            + weapon.Damage
            + hero.GetStatValue(weapon.Config.DamageStatTypeFlat)
            + (player.AbilityDamageFlat + weapon.AbilityDamageFlat);
        return hero.GetStatValue(weapon.Config.DamageStatTypePercent) * (damage * (1 - resist));
    }

    /// <summary>
    /// Each empowered hit is set to 0 as it is used, so it counts once. They multiply with each
    /// other: two of 0.5 turn 100 into 225.
    /// </summary>
    private static double SpendAbilityBonuses(double damage, ItemModel weapon)
    {
        foreach (var state in weapon.AbilityStates)
        {
            damage *= state.DamageMultiplier;
            if (state.EmpoweredHit > 0)
                (damage, state.EmpoweredHit) = (damage * (1 + state.EmpoweredHit), 0);
        }
        if (weapon.EmpoweredHit > 0)
            (damage, weapon.EmpoweredHit) = (damage * (1 + weapon.EmpoweredHit), 0);
        return damage;
    }

    private static DamageResult HitPlayer(in WeaponHitEvent hit)
    {
        var (hero, type) = (hit.Target, hit.DamageType);
        var attack = hit.Source.GetStatValue(StatType.Damage);
        // The first five seconds add nothing; at 15 the attack is 1 + 0.04 * 10 = 1.4 times as
        // strong. This comes before flat defence, so a longer fight also wears down what that
        // defence is worth.
        if (hit.Source is EnemyUnit { Config.IsEvent: true } enemy)
            attack *= 1 + RampPerSecond * Math.Max(0, enemy.EventDamageRampTimer - RampGraceSeconds);

        var flatDefence =
            hero.GetStatValue(StatType.UniversalDefenceFlat)
            + (WornArmor(type) + hero.GetStatValue(type.DefenceStat(percent: false)));
        // The two percentages add up: 0.3 and 0.2 let half through. Beyond 1 in total the share
        // turns negative, which the floor of 0 below catches.
        var share =
            1
            - hero.GetStatValue(type.DefenceStat(percent: true))
            - hero.GetStatValue(StatType.UniversalDefencePercent);
        var damage = Math.Max(ApplyDamageDefense(attack, flatDefence) * share, 0);

        // An undodgeable hit makes no roll. The flag tells a dodge from a hit that defence brought
        // down to 0.
        if (!hit.Undodgeable && hero.GetStatSpecificValue(StatType.Evasion).Roll())
            return new DamageResult(0, HasDodged: true);
        damage *= GetEnemyEventDamageMultiplier(hit.Source as EnemyUnit);
        return new DamageResult(Math.Round(damage * GetGlobalDefenceMultiplier(hero)));
    }

    /// <summary>
    /// Universal pieces count against every type, others only against their own; with nothing worn
    /// the sum is 0.
    /// </summary>
    private static double WornArmor(WeaponType against)
    {
        double sum = 0;
        foreach (var armor in GameContext.Get<PlayerModel>().EquippedArmors)
        {
            if (armor.Config.DamageType == WeaponType.Universal || armor.Config.DamageType == against)
                sum += armor.Armor;
        }
        return sum;
    }
}
