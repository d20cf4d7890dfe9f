/*
 * Runs SaveSystem.Save and LegacyDataMigrator.Migrate one after the other, so that writer and
 * reader are held to the same stored format. A live player is saved, a fresh GameUserData is
 * filled from what was stored, and the two are compared field by field. Modifiers that come from
 * items are the exception: they must not come back.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;
using Orvane.Game.UserData;
using Orvane.Game.UserData.Legacy;

namespace Orvane.Game.Tests.UserData;

public sealed class LegacyWriterTests
{
    [Fact]
    public void The_migration_reads_back_what_the_earlier_writer_stored()
    {
        using var game = TestGame.Start();
        var player = game.Get<PlayerModel>();
        var health = player.Unit.Stats.First(stat => stat.Type == StatType.Health);
        health.Modifiers.Add(
            new()
            {
                Name = "shop",
                StatType = StatType.Health,
                Source = ModifierSource.Shop,
                Value = 2,
            }
        );
        // The counterexample to the shop modifier above: its source is Item, so the migrated stat
        // must lack it.
        health.Modifiers.Add(
            new()
            {
                Name = "sword",
                StatType = StatType.Health,
                Source = ModifierSource.Item,
                Value = 9,
            }
        );

        SaveSystem.Save(player, new Vector3(1.5f, 0, -2));
        var data = new GameUserData(default);
        new LegacyDataMigrator().Migrate(data);

        // A missing key compares as an empty string on both sides here and below, so a slot
        // without an item still matches.
        Assert.Equal(
            player.Items.Select(item => (item.Key, item.Level)),
            data.Player.Items.Select(item => (item.Key.Value ?? "", item.Level.Value))
        );
        Assert.Equal(
            player.ItemSlots.Select(slot => (slot.Key, slot.ItemModel?.Key ?? "", slot.SlotType, slot.IsUnlocked)),
            data.Player.ItemSlots.Select(slot =>
                (slot.SlotKey.Value ?? "", slot.ItemKey.Value ?? "", slot.SlotType.Value, slot.IsUnlocked.Value)
            )
        );
        var stored = data.Player.Stats.Single(stat => stat.Stat.Value == StatType.Health);
        // Compares the names in order, so the shop modifier has to be there and the sword modifier
        // must be gone.
        Assert.Equal(
            health
                .Modifiers.Where(modifier => modifier.Source != ModifierSource.Item)
                .Select(modifier => modifier.Name),
            stored.Modifiers.Select(modifier => modifier.Name.Value)
        );
        Assert.Equal(
            (health.BaseValue, 1.5f, -2f),
            (stored.BaseValue.Value, data.Player.LastPosition.Value.X, data.Player.LastPosition.Value.Z)
        );
        // Read after the migration, so the flag has to outlast it.
        Assert.Equal("yes", Preferences.GetString(SaveSystem.HasSavedKey));
    }
}
