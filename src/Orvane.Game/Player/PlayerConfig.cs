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

    public IEnumerable<string> Validate()
    {
        if (!Stats.Select(stat => stat.Type).Order().SequenceEqual(Enum.GetValues<StatType>()))
            return ["'stats' must give every stat exactly once."];
        return ValidateBaseValues().Concat(ValidateSlots());
    }

    private IEnumerable<string> ValidateBaseValues()
    {
        var baseValues = Stats.ToDictionary(stat => stat.Type, stat => stat.BaseValue);
        foreach (var type in Enum.GetValues<WeaponType>())
        {
            if (baseValues[type.DefenceStat(percent: true)] != 0)
                yield return $"{type.DefenceStat(percent: true)} must start at 0.";
            if (type != WeaponType.Universal && baseValues[type.DamageStat(percent: true)] != 1)
                yield return $"{type.DamageStat(percent: true)} multiplies damage, so it must start at 1.";
        }
        if (baseValues[StatType.CritDamagePercent] < 1)
            yield return "CritDamagePercent must start at 1 or more.";
        if (baseValues[StatType.MovementSpeed] != 1)
            yield return "MovementSpeed must start at 1.";
        if (baseValues[StatType.AttackRange] <= 0 || baseValues[StatType.Health] <= 0)
            yield return "AttackRange and Health must start above 0.";
    }

    private IEnumerable<string> ValidateSlots()
    {
        if (!Slots.Select(slot => slot.Key).SequenceEqual(ItemSlotKeys.All))
            yield return $"The slots must be, in this order: {string.Join(", ", ItemSlotKeys.All)}.";
        var open = Slots.Where(slot => slot is { SlotType: ItemSlotType.Weapon, UnlockedByDefault: true });
        if (!open.Select(slot => slot.Key).SequenceEqual([ItemSlotKeys.Weapon_1]))
            yield return $"Of the weapon slots, only {ItemSlotKeys.Weapon_1} starts unlocked.";
        if (StartingWeapon.IsArmor)
            yield return "'startingWeapon' must be a weapon.";
    }
}
