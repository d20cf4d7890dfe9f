/*
 * Turns the passive abilities of worn items into factors and stat modifiers. OnUpdate first puts
 * the factors back to neutral and empties the desired modifiers, then calls UpdatePassive once per
 * ability, and last has SyncPassiveStatModifiers carry the modifiers over to the hero. Factors
 * multiply and flat amounts add up, so without that reset they would grow from frame to frame.
 */
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Abilities;

// Passive abilities rebuild the frame's factors from nothing, so an item that is taken off leaves no trace.
public sealed partial class AbilityExecuteEventSystem
{
    private const int DefaultSetSize = 3;

    /// <summary>What one passive ability of an item adds to this frame.</summary>
    public void UpdatePassive(ItemModel item, AbilityState state)
    {
        var def = state.Def;
        if (def.Trigger != AbilityTrigger.Passive)
            return;
        var value = state.GetValue();
        var emptySlots = player.EmptyItemSlots.Length;

        switch (def.Effect)
        {
            case AbilityEffect.DamageForEmptySlots when def.RequiresWeaponType:
                StrengthenWeapons(def, 1 + value * emptySlots);
                break;
            // Only the ability's own factor grows here, which counts in hits of the item that
            // bears it: 0.05 with 4 empty slots gives 1.2.
            case AbilityEffect.DamageForEmptySlots:
                state.DamageMultiplier *= 1 + value * emptySlots;
                break;
            // Set rather than added to, because the frame's reset leaves stacks alone.
            case AbilityEffect.AttackSpeedStack when def.Condition == AbilityCondition.EmptySlots:
                state.Stacks = emptySlots;
                break;
            // Missing health is in percent, so 0.01 at 60% health gives 1 + 40 * 0.01 = 1.4.
            case AbilityEffect.DamageForMissingHealth:
                StrengthenWeapons(def, 1 + MissingHealthPercent * value);
                break;
            // The stat still holds last frame's passive modifiers, as the sync comes after this
            // pass.
            case AbilityEffect.DamageForStat:
                AddDamageForStat(def, value * (float)Hero.GetStatSpecificValue(def.StatType));
                break;
            case AbilityEffect.SynergyByEquip when SetSize(def) >= def.StackLimit:
                StrengthenWeaponAbilities(1 + value);
                break;
            case AbilityEffect.HealthRegenForMissingHealth:
                player.AbilityHealthRegenMultiplier *= 1 + MissingHealthPercent * value;
                break;
            case AbilityEffect.AttackSpeedMultiplier:
                foreach (var weapon in player.EquippedWeapons)
                    weapon.AbilityAttackSpeedMultiplier *= 1 + value;
                break;
            case AbilityEffect.AddStatForSameWeaponTypeSet
                when SetSize(def) >= (def.StackLimit > 0 ? def.StackLimit : DefaultSetSize):
                DesirePassiveStatModifier(def, value);
                break;
        }
    }

    private int SetSize(AbilityDef def) =>
        def.Condition == AbilityCondition.DifferentWeaponType
            ? player.EquippedDifferentWeaponTypesCount
            : player.EquippedSameWeaponTypeMaxCount;

    private void StrengthenWeapons(AbilityDef def, float factor)
    {
        foreach (var weapon in player.EquippedWeapons)
        {
            if (!def.RequiresWeaponType || weapon.Config.DamageType == def.WeaponType)
                weapon.AbilityDamageMultiplier *= factor;
        }
    }

    /// <summary>
    /// A hit multiplies the factors of all its weapon's abilities, so 1.1 on a weapon with two of
    /// them comes to 1.21.
    /// </summary>
    private void StrengthenWeaponAbilities(float factor)
    {
        foreach (var weapon in player.EquippedWeapons)
        {
            foreach (var state in weapon.AbilityStates)
                state.DamageMultiplier *= factor;
        }
    }

    /// <summary>
    /// An amount of 20 adds 20 damage if flat; otherwise 0.2 multiplies by 1.2. A required slot
    /// that is empty gains nothing.
    /// </summary>
    private void AddDamageForStat(AbilityDef def, float amount)
    {
        var (flat, factor) = def.StatModifierType == ModifierType.Flat ? (amount, 1f) : (0f, 1 + amount);
        if (!def.RequiresSlot)
        {
            player.AbilityDamageFlat += flat;
            player.AbilityDamageMultiplier *= factor;
        }
        else if (player.FindSlot(def.SlotKey)?.ItemModel is { } item)
        {
            item.AbilityDamageFlat += flat;
            item.AbilityDamageMultiplier *= factor;
        }
    }
}
