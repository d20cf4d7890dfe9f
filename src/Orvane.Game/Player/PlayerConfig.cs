/*
 * Holds the stats, item slots, health bar and weapon that a hero begins with, and checks them as
 * content. PlayerModel copies the stats and builds one slot model for each slot entry, in the
 * listed order. Validate first makes sure that the set of stats is complete, then chains two lazy
 * checks, one for starting values and one for slots and weapon, so their flaws are found as the
 * caller enumerates.
 */
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Player;

/// <summary>What the hero starts with.</summary>
public sealed class PlayerConfig : Asset, IValidated
{
    public List<Stat> Stats { get; init; } = [];
    public List<ItemSlotConfig> Slots { get; init; } = [];
    public HealthBar HealthBarTemplate { get; init; } = null!;
    public ItemConfig StartingWeapon { get; init; } = null!;

    public IEnumerable<Flaw> Validate()
    {
        // Sorting makes the order in the asset irrelevant, while a missing or repeated stat fails.
        // The early return matters: ValidateBaseValues would throw on a duplicate in ToDictionary
        // and on a gap in its lookups.
        if (!Stats.Select(stat => stat.Type).Order().SequenceEqual(Enum.GetValues<StatType>()))
            return ["'stats' must give every stat exactly once."];
        return ValidateBaseValues().Concat(ValidateSlots());
    }

    // Each is told at the line of its own stat.
    private IEnumerable<Flaw> ValidateBaseValues()
    {
        var stats = Stats.ToDictionary(stat => stat.Type);
        foreach (var type in Enum.GetValues<WeaponType>())
        {
            if (stats[type.DefenceStat(percent: true)] is { BaseValue: not 0 } defence)
                yield return new($"{defence.Type} must start at 0.", defence);
            // Universal is held to the defence rule only; its damage stat is not looked up here.
            if (type != WeaponType.Universal && stats[type.DamageStat(percent: true)] is { BaseValue: not 1 } damage)
                yield return new($"{damage.Type} multiplies damage, so it must start at 1.", damage);
        }
        if (stats[StatType.CritDamagePercent] is { BaseValue: < 1 } crit)
            yield return new("CritDamagePercent must start at 1 or more.", crit);
        if (stats[StatType.MovementSpeed] is { BaseValue: not 1 } speed)
            yield return new("MovementSpeed must start at 1.", speed);
        foreach (
            var stat in new[] { stats[StatType.AttackRange], stats[StatType.Health] }.Where(stat => stat.BaseValue <= 0)
        )
            yield return new($"{stat.Type} must start above 0.", stat);
    }

    private IEnumerable<Flaw> ValidateSlots()
    {
        // Compared as a sequence, so a swapped, missing or repeated slot fails as well.
        if (!Slots.Select(slot => slot.Key).SequenceEqual(ItemSlotKeys.All))
            yield return $"The slots must be, in this order: {string.Join(", ", ItemSlotKeys.All)}.";
        var open = Slots.Where(slot => slot is { SlotType: ItemSlotType.Weapon, UnlockedByDefault: true });
        if (!open.Select(slot => slot.Key).SequenceEqual([ItemSlotKeys.Weapon_1]))
            yield return $"Of the weapon slots, only {ItemSlotKeys.Weapon_1} starts unlocked.";
        if (StartingWeapon.IsArmor)
            yield return "'startingWeapon' must be a weapon.";
    }
}
