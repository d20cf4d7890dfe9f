using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Combat;

namespace Orvane.Game.Player.Items;

public sealed partial class ItemConfig : IValidated
{
    public IEnumerable<string> Validate() => ValidateAnyItem().Concat(IsArmor ? ValidateArmor() : ValidateWeapon());

    private IEnumerable<string> ValidateAnyItem()
    {
        if (SimulationDpsWeaponMultiplier != 1)
            yield return "'simulationDpsWeaponMultiplier' must be 1.";
        if (StatModifiers.DistinctBy(modifier => modifier.StatType).Count() < StatModifiers.Count)
            yield return "Two modifiers on one stat would merge, and the second could not be taken off.";
    }

    private IEnumerable<string> ValidateArmor()
    {
        var (flat, percent) = (DamageType.DefenceStat(percent: false), DamageType.DefenceStat(percent: true));
        if (DamageStatTypeFlat != flat || DamageStatTypePercent != percent)
            yield return $"Armour against {DamageType} must name {flat} and {percent} as its stats.";
    }

    private IEnumerable<string> ValidateWeapon()
    {
        if (DamageType == WeaponType.Universal)
        {
            yield return "A weapon cannot be Universal.";
            yield break;
        }

        var (flat, percent) = (DamageType.DamageStat(percent: false), DamageType.DamageStat(percent: true));
        if (DamageStatTypeFlat != flat || DamageStatTypePercent != percent)
            yield return $"A {DamageType} weapon must name {flat} and {percent} as its stats.";
        if (AttackCooldown <= 0)
            yield return "'attackCooldown' must be above 0.";
        if (AnimationCastPoint is <= 0 or >= 1)
            yield return "'animationCastPoint' must lie between 0 and 1, or the blow never lands.";
        if (AbilityDefs.Count(ability => ability.Trigger == AbilityTrigger.OnHit) > 1)
            yield return "With two on-hit abilities, each would run twice for every hit.";
    }
}
