/*
 * Checks an item definition by itself and yields a flaw for each broken rule. The rules for any
 * item come first, then those for armour or for weapons, as IsArmor decides. Rules that compare
 * items with each other live in ItemsRule.
 */
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Combat;

namespace Orvane.Game.Player.Items;

public sealed partial class ItemConfig : IValidated
{
    // Told at the line of the field, which for most is that of the item's kind.
    public IEnumerable<Flaw> Validate() => ValidateAnyItem().Concat(IsArmor ? ValidateArmor() : ValidateWeapon());

    private IEnumerable<Flaw> ValidateAnyItem()
    {
        if (SimulationDpsWeaponMultiplier != 1)
            yield return "'simulationDpsWeaponMultiplier' must be 1.";
        // Fewer distinct stats than modifiers means a repeat: three modifiers on two stats give 2
        // < 3.
        if (StatModifiers.DistinctBy(modifier => modifier.StatType).Count() < StatModifiers.Count)
            yield return Flaw.In(
                "statModifiers",
                "Two modifiers on one stat would merge, and the second could not be taken off."
            );
    }

    private IEnumerable<Flaw> ValidateArmor()
    {
        var (flat, percent) = (DamageType.DefenceStat(percent: false), DamageType.DefenceStat(percent: true));
        // Both stats follow from the damage type. If both are wrong, one flaw is told, at the flat
        // field, and its text names the two expected stats.
        if (DamageStatTypeFlat != flat || DamageStatTypePercent != percent)
            yield return Flaw.In(
                DamageStatTypeFlat != flat ? "damageStatTypeFlat" : "damageStatTypePercent",
                $"Armour against {DamageType} must name {flat} and {percent} as its stats."
            );
    }

    private IEnumerable<Flaw> ValidateWeapon()
    {
        if (DamageType == WeaponType.Universal)
        {
            yield return Flaw.In("damageType", "A weapon cannot be Universal.");
            // Ends the weapon checks, so a Universal weapon gets no further flaws from this
            // method.
            yield break;
        }

        var (flat, percent) = (DamageType.DamageStat(percent: false), DamageType.DamageStat(percent: true));
        if (DamageStatTypeFlat != flat || DamageStatTypePercent != percent)
            yield return Flaw.In(
                DamageStatTypeFlat != flat ? "damageStatTypeFlat" : "damageStatTypePercent",
                $"A {DamageType} weapon must name {flat} and {percent} as its stats."
            );
        if (AttackCooldown <= 0)
            yield return "'attackCooldown' must be above 0.";
        // Both ends are refused: 0 and 1 are flaws, 0.5 is not.
        if (AnimationCastPoint is <= 0 or >= 1)
            yield return "'animationCastPoint' must lie between 0 and 1, or the blow never lands.";
        if (AbilityDefs.Count(ability => ability.Trigger == AbilityTrigger.OnHit) > 1)
            yield return Flaw.In("abilityDefs", "With two on-hit abilities, each would run twice for every hit.");
    }
}
