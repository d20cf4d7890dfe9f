using System.Collections.Immutable;

namespace Orvane.Game.Player.Items;

/// <summary>What the hero wears at one moment, in slot order, with the counts that abilities read every frame.</summary>
internal sealed class Loadout
{
    public Loadout(ImmutableArray<ItemSlotModel> slots)
    {
        Items = [.. slots.Select(slot => slot.ItemModel).OfType<ItemModel>()];
        Weapons = [.. Items.Where(item => !item.IsArmor)];
        Armors = [.. Items.Where(item => item.IsArmor)];

        var groupSizes = Weapons.CountBy(weapon => weapon.Config.DamageType).Select(group => group.Value).ToList();
        WeaponTypeCount = groupSizes.Count;
        LargestWeaponGroup = groupSizes.DefaultIfEmpty().Max();
    }

    public ImmutableArray<ItemModel> Items { get; }
    public ImmutableArray<ItemModel> Weapons { get; }
    public ImmutableArray<ItemModel> Armors { get; }
    public int WeaponTypeCount { get; }
    public int LargestWeaponGroup { get; }
}
