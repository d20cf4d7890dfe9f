using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Locations;
using Orvane.Game.World.Spawners;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Player.Items;

/// <summary>What opens a locked item slot, told in the player's words: the win that grants it, or the VIP level.</summary>
public static class SlotLocks
{
    /// <summary>The VIP level that opens the VIP slot, as the item bar shows it.</summary>
    public const int VipSlotLevel = 4;

    /// <summary>What opens the slot, such as "Opens when you win at Tusker Den on Mossy Shore".</summary>
    public static string WhatOpens(ItemSlotModel slot)
    {
        if (slot.IsVip)
            return LocalizationStrings.Get("SLOT_OPENS_AT_VIP", VipSlotLevel);

        // Looked up only when a player asks, so that nothing walks the scene every frame.
        return OpensWithWin(Scene.FindAll<EnemySpawner>().Find(spawner => spawner.Config.SlotReward == slot.Key));
    }

    /// <summary>
    /// What opens the equip button of a kind that the player owns nothing of, in the same words as a slot's: the
    /// first win on the way that drops an item of that kind.
    /// </summary>
    public static string WhatOpens(WeaponType kind) =>
        OpensWithWin(
            Scene
                .FindAll<EnemySpawner>()
                .Where(spawner =>
                    spawner.Config is { IsVip: false, IsEvent: false, ItemReward: { } item } && item.DamageType == kind
                )
                .MinBy(spawner => spawner.Config.LocationNumber)
        );

    private static string OpensWithWin(EnemySpawner? opener)
    {
        if (opener is null)
            return LocalizationStrings.Get("SLOT_OPENS_LATER");

        var place = SpawnerView.TitleKey(opener);
        var island = LocalizationStrings.Get(LocationConfig.NameKeyOf(opener.Config.LocationNumber));
        return Texts.Has(place)
            ? LocalizationStrings
                .Get("SLOT_OPENS_WITH_WIN")
                .Replace("{place}", LocalizationStrings.Get(place))
                .Replace("{island}", island)
            : LocalizationStrings.Get("SLOT_OPENS_ON_ISLAND").Replace("{island}", island);
    }

    /// <summary>The locked slot that would next take an item of this type; none while one of them is open.</summary>
    public static ItemSlotModel? LockedFor(PlayerModel player, ItemSlotType type)
    {
        var ofType = player.ItemSlots.Where(slot => slot.SlotType == type).ToList();
        if (ofType.Exists(slot => slot.IsUnlocked))
            return null;

        // A slot that a win opens comes before one that only VIP opens.
        return ofType.OrderBy(slot => slot.IsVip).FirstOrDefault();
    }

    /// <summary>Why the item cannot be put on yet, and what opens its slot; null when it can be.</summary>
    public static string? WhyNotWearable(PlayerModel player, ItemModel item) =>
        LockedFor(player, item.Config.SlotType) is { } slot
            ? $"{LocalizationStrings.Get($"ITEM_SLOT_LOCKED_{item.Config.SlotType}")}\n{WhatOpens(slot)}"
            : null;
}
