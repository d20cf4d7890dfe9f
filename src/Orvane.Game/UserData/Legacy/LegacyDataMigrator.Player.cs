/*
 * Copies the hero's progress from the earlier save: single values first, then four JSON records
 * for items, slots, stats and position. The JSON keys are the ones SaveSystem declares as
 * constants, so the two must stay in step.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;
using static Orvane.Game.UserData.Legacy.LegacyPreferences;

namespace Orvane.Game.UserData.Legacy;

public sealed partial class LegacyDataMigrator
{
    private static void MigratePlayer(PlayerUd player)
    {
        // Locations count from 1 when nothing is stored, not from the usual 0.
        player.CurrentLocationNumber.Load("CurrentLocationNumber", 1);
        player.UnlockedLocationNumber.Load("UnlockedLocationNumber", 1);
        player.PortalGemsCollected.Load("PortalGemsCollected");
        player.Gems.Load("Gems");
        player.VisitedLastUnlockedLocation.Load("VisitedLastUnlockedLocation", true);
        player.SeenEventTutorial.Load("SeenEventTutorial");
        player.DeathsCount.Load("DeathsCount");
        // Each record has its own Attempt, so a broken item list still lets the slots, stats and
        // position through.
        Attempt("player items", () => MigrateItems(player));
        Attempt("player item slots", () => MigrateItemSlots(player));
        Attempt("player stats", () => MigrateStats(player));
        Attempt("player position", () => MigratePosition(player));
    }

    private static void MigrateItems(PlayerUd player)
    {
        foreach (var record in Records(ReadJson<ItemLegacy?[]>("PlayerModelItems")))
        {
            var item = player.Items.Create();
            item.Key.Value = record.Key ?? "";
            item.Level.Value = record.Level;
        }
    }

    private static void MigrateItemSlots(PlayerUd player)
    {
        foreach (var record in Records(ReadJson<ItemSlotLegacy?[]>("PlayerModelItemSlots")))
        {
            var slot = player.ItemSlots.Create();
            // SaveSystem writes a null key for a slot that holds no item; it becomes an empty
            // string here.
            slot.ItemKey.Value = record.Key ?? "";
            slot.SlotKey.Value = record.SlotKey ?? "";
            slot.SlotType.Value = record.SlotType;
            slot.IsUnlocked.Value = record.IsUnlocked;
            slot.IsPinned.Value = record.IsPinned;
        }
    }

    private static void MigrateStats(PlayerUd player)
    {
        foreach (var record in Records(ReadJson<StatLegacy?[]>("PlayerModelStats")))
        {
            // The stat joins the tree before its modifiers are read, so a null modifier leaves
            // this stat with those copied so far and ends the list.
            var stat = player.Stats.Create();
            stat.Stat.Value = record.StatType;
            stat.BaseValue.Value = record.BaseValue;

            // Items and abilities add their modifiers again at every start.
            foreach (var legacy in Records(record.Modifiers))
            {
                // SaveSystem leaves out the same two sources, and copying them would count their
                // bonus twice. Of three modifiers, one of them from an Item, two are copied.
                if (legacy.Source is ModifierSource.Item or ModifierSource.AbilityTemporary)
                    continue;
                var modifier = stat.Modifiers.Create();
                modifier.Name.Value = legacy.Name ?? "";
                modifier.Value.Value = legacy.Value;
                modifier.ModifierType.Value = legacy.ModifierType;
                modifier.Source.Value = legacy.Source;
            }
        }
    }

    private static void MigratePosition(PlayerUd player)
    {
        // The pattern matches only a record that is not null, so without a stored position
        // LastPosition keeps the value it had.
        if (ReadJson<PositionLegacy>("PlayerModelPosition") is var (x, y, z))
            player.LastPosition.Value = new Vector3Ud(x, y, z);
    }
}
