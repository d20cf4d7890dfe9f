/*
 * Selects the branch that AbilityExecuteEventSystem.ExecuteAbility takes. Some values, such as
 * SynergyByEquip and DamageForStat, have no branch there, so that method applies no effect for
 * them.
 */
namespace Orvane.Game.Player.Abilities;

/// <summary>What an ability does.</summary>
public enum AbilityEffect
{
    AddStat = 0,
    DoubleLoot = 1,
    AttackSpeedStack = 2,
    Stun = 3,
    HealPercent = 4,
    Crit = 5,

    /// <summary>Does nothing.</summary>
    RunSpeedBoost = 6,
    ResetCooldown = 7,
    EmpowerFirstHit = 8,
    SynergyByEquip = 9,
    DamageForEmptySlots = 10,
    HealFromDamage = 11,
    DamageForStat = 12,
    DamageForMissingHealth = 13,
    HealthRegenForMissingHealth = 14,
    AddStatForSameWeaponTypeSet = 15,
    ResetCooldownHighestDamageWeapon = 16,
    AttackSpeedMultiplier = 17,
}
