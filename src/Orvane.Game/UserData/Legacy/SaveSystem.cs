using Orvane.Game.Player;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.UserData.Legacy;

/// <summary>
/// The writer of the earlier, preference-based save of the hero. The game no longer saves this way; it is kept as the
/// one statement of the format that <see cref="LegacyDataMigrator"/> reads.
/// </summary>
public static class SaveSystem
{
    public const string ItemsKey = "PlayerModelItems";
    public const string ItemSlotsKey = "PlayerModelItemSlots";
    public const string StatsKey = "PlayerModelStats";
    public const string PositionKey = "PlayerModelPosition";
    public const string HasSavedKey = "HasSaved";

    /// <summary>Writes the hero's items, slots, lasting stats and position, then flushes the preferences.</summary>
    public static void Save(PlayerModel player, Vector3 position)
    {
        Preferences.SetString(ItemsKey, Json.Write(player.Items.Select(item => new ItemWrapper(item.Key, item.Level))));
        Preferences.SetString(ItemSlotsKey, Json.Write(player.ItemSlots.Select(ItemSlotWrapper.Of)));
        Preferences.SetString(StatsKey, Json.Write(player.Unit.Stats.Select(StatWrapper.Of)));
        Preferences.SetString(
            PositionKey,
            Json.Write(
                new
                {
                    x = position.X,
                    y = position.Y,
                    z = position.Z,
                }
            )
        );
        Preferences.SetString(HasSavedKey, "yes");
        Preferences.Flush();
    }

    public sealed record ItemWrapper(string Key, int Level);

    public sealed record ItemSlotWrapper(
        string? Key,
        string SlotKey,
        ItemSlotType SlotType,
        bool IsUnlocked,
        bool IsPinned
    )
    {
        public static ItemSlotWrapper Of(ItemSlotModel slot) =>
            new(slot.ItemModel?.Key, slot.Key, slot.SlotType, slot.IsUnlocked, slot.IsPinned);
    }

    // Items and timed abilities give their modifiers again at every start, so they are not stored.
    public sealed record StatWrapper(double BaseValue, StatType StatType, List<StatModifier> Modifiers)
    {
        public static StatWrapper Of(Stat stat) =>
            new(
                stat.BaseValue,
                stat.Type,
                [
                    .. stat.Modifiers.Where(modifier =>
                        modifier.Source is not (ModifierSource.Item or ModifierSource.AbilityTemporary)
                    ),
                ]
            );
    }
}
