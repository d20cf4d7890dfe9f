/*
 * Names the hero's slots and answers questions about the weapons in them. The check for chain
 * weapons walks the player's slots and matches their keys against the chain set, so a slot's key
 * decides whether it counts.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Orvane.Game.Player.Items;

/// <summary>The keys of the hero's slots. The first weapon is held in the hand; the others hang on chains.</summary>
public static class ItemSlotKeys
{
    public const string Weapon_1 = "weapon_1";
    public const string Weapon_2 = "weapon_2";
    public const string Weapon_3 = "weapon_3";
    public const string Weapon_4 = "weapon_4";
    public const string Weapon_5_Vip = "weapon_5_vip";
    public const string Helmet_1 = "helmet_1";
    public const string Shield_1 = "shield_1";

    public static readonly ImmutableArray<string> All =
    [
        Weapon_1,
        Weapon_2,
        Weapon_3,
        Weapon_4,
        Weapon_5_Vip,
        Helmet_1,
        Shield_1,
    ];

    /// <summary>
    /// Every weapon key but the first. A new chain slot must be added here as well as to All.
    /// </summary>
    public static readonly FrozenSet<string> ChainWeaponSlotKeys = [Weapon_2, Weapon_3, Weapon_4, Weapon_5_Vip];

    /// <summary>
    /// A weapon in weapon_1 alone gives false, as do chain slots that are empty.
    /// </summary>
    public static bool HasChainWeaponEquipped(PlayerModel player)
    {
        foreach (var slot in player.ItemSlots)
        {
            if (slot is { IsEquipped: true, SlotType: ItemSlotType.Weapon } && ChainWeaponSlotKeys.Contains(slot.Key))
                return true;
        }
        return false;
    }

    public static int EquippedWeaponCount(PlayerModel player) => player.EquippedWeapons.Length;
}
