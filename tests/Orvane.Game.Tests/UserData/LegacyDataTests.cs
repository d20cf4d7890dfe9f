/*
 * Checks how values stored under flat preference keys are carried into a GameUserData tree, and
 * how DataVar<T> stores such values and reads them back. The migration tests put keys into the
 * static Preferences store, run Migrate, and then look at the returned tree, at its text form or
 * at the errors it left. The DataVar tests work on the same store directly, so a key left over
 * from earlier steps would change what they read.
 */
using Orvane.Engine.Storage;
using Orvane.Engine.Tests;
using Orvane.Game.UserData;
using Orvane.Game.UserData.Legacy;

namespace Orvane.Game.Tests.UserData;

public sealed class LegacyDataTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each of them and
    /// Initialize has to stand being called repeatedly.
    /// </summary>
    public LegacyDataTests() => UserDataResolverInitializer.Initialize();

    [Fact]
    public void A_new_install_migrates_to_a_new_game() =>
        Assert.Equal(new GameUserData(default).ToString(), Migrate().ToString());

    /// <summary>
    /// The type of the stored value counts as much as its text: Gems is read from text, so "12.5"
    /// arrives as 12.5, while the integer 7 under the same key gives 0, as does "1,5" with its
    /// decimal comma.
    /// </summary>
    [Theory]
    [InlineData("Gems", "12.5", "\"gems\":12.5")]
    [InlineData("Gems", "1,5", "\"gems\":0,")]
    [InlineData("Gems", 7, "\"gems\":0,")]
    [InlineData("sound_enabled", 2, "\"sound_enabled\":false")]
    [InlineData("playtime_active_minutes", 4, "\"active_minutes\":4")]
    [InlineData("event_currency_points", "12", """ "currencies":{"points":12} """)]
    [InlineData("PlayerModelItems", "null", "\"items\":[]")]
    [InlineData("PlayerModelPosition", """{"x":1.5,"z":-2}""", "\"last_position\":[1.5,0,-2]")]
    [InlineData(
        "PlayerModelStats",
        """[{"BaseValue":10,"StatType":3,"Modifiers":[{"Source":1},{"Name":"b","ModifierType":1,"Source":6,"Value":0.5}]}]""",
        """ "modifiers":[{"name":"b","value":0.5,"modifier_type":1,"source":6}] """
    )]
    [InlineData("Gates", """{"Data":[{"Key":"Gate1","Unlocked":true}]}""", """[{"key":"Gate1","is_unlocked":true}]""")]
    [InlineData("cashback_earned_stats", """{"Data":[{"Type":1,"Value":2.5}]}""", """[{"stat_type":1,"value":2.5}]""")]
    [InlineData(
        "Mails_Data",
        """{"Mails":[{"Guid":""},{"Guid":"g","MailKey":"hi","ReceiveTime":{}}]}""",
        """{"g":{"guid":"g","mail_key":"hi","""
    )]
    [InlineData(
        "ab_tests",
        """{"tests":[{"name":"x","variant":""},{"name":"y","variant":"B"}]}""",
        """ "tests":{"y":"B"} """
    )]
    [InlineData(
        "event_last_played_slot",
        """{"EventKey":"","SlotStartUnixSeconds":5}""",
        "\"slot_start_unix_seconds\":0"
    )]
    [InlineData("event_last_played_slot", "{broken", "\"slot_start_unix_seconds\":0")]
    [InlineData("shop_lot_claimed_free", 1, """ "claimed_lots":{"free":true} """)]
    [InlineData("event_baked_reward_r", """{"Type":2,"Value":3}""", """{"r":{"stat_type":2,"value":3}}""")]
    public void A_key_of_the_earlier_save_lands_in_the_tree(string key, object stored, string expected)
    {
        // An attribute passes the value as a plain object, so its runtime type picks the setter
        // and with it the form in which the store holds it.
        if (stored is int number)
            Preferences.SetInt(key, number);
        else
            Preferences.SetString(key, (string)stored);

        // A one-line raw literal can neither begin nor end with a quote, so some expected
        // fragments are padded with spaces, which Trim takes off again.
        Assert.Contains(expected.Trim(), Migrate().ToString());
    }

    [Fact]
    public void A_broken_list_costs_only_the_rest_of_that_list()
    {
        // The null ends the reading of the list: the sword before it is kept, and the axe after it
        // is lost though it is well formed.
        Preferences.SetString("PlayerModelItems", """[{"Key":"sword","Level":3},null,{"Key":"axe"}]""");
        // The second mail repeats the Guid of the first, so one mail remains and the list reports
        // an error.
        Preferences.SetString("Mails_Data", """{"Mails":[{"Guid":"g"},{"Guid":"g"}]}""");
        Preferences.SetInt("cashback_period_id", 8);

        var data = Migrate();

        Assert.Equal(("sword", 3), (data.Player.Items.Single().Key.Value, data.Player.Items[0].Level.Value));
        Assert.Equal((1, 8), (data.Mails.Items.Count, data.Cashback.PeriodId.Value));
        // Demands exactly two errors in this order, one for each broken list.
        Assert.Collection(
            TakeErrors(),
            items => Assert.Contains("player items", items),
            mails => Assert.Contains("mails", mails)
        );
    }

    [Fact]
    public void A_stored_value_reads_back_as_it_was_written()
    {
        // Reads through a second DataVar, so the value has to come from the store and not from the
        // instance that wrote it. Each caller passes a fallback that differs from the value, or a
        // failed read would pass unnoticed. The raw stored object is returned so that its form can
        // be checked too.
        static object RoundTrip<T>(T value, T fallback)
        {
            Preferences.DeleteAll();
            new DataVar<T>("key", fallback).Value = value;
            Assert.Equal(value, new DataVar<T>("key", fallback).Value);
            return Preferences.All["key"];
        }

        // The stored forms are pinned as well: a bool becomes the integer 1, a double becomes
        // text, and a list is wrapped in an object under Data.
        Assert.Equal(1, RoundTrip(true, false));
        Assert.Equal(0.5f, RoundTrip(0.5f, 0));
        Assert.Equal("1.5E+30", RoundTrip(1.5e30, 0));
        Assert.Equal("text", RoundTrip<string?>("text", null));
        Assert.Equal("""{"Data":[]}""", RoundTrip<List<int>>([], [1]));
        Assert.Equal("""{"X":1.0,"Y":2.0}""", RoundTrip(new Vector2(1, 2), default));
    }

    [Fact]
    public void Stored_text_that_does_not_parse_gives_the_default()
    {
        // A bare array, even after a space, is accepted without the Data wrapper that the writer
        // adds.
        Preferences.SetString("bare", " [1,2]");
        Assert.Equal([1, 2], new DataVar<int[]>("bare", []).Value);

        // Each fallback below differs from the default of its type, so a result that matches can
        // only be the fallback itself.
        Preferences.SetString("key", "nonsense");
        Assert.True(new DataVar<bool>("key", true).Value);
        Assert.Equal(2.5, new DataVar<double>("key", 2.5).Value);
        Assert.Equal([4], new DataVar<List<int>>("key", [4]).Value);
        Assert.Equal(Vector2.One, new DataVar<Vector2>("key", Vector2.One).Value);
        // Four reads of the nonsense text fall back, but just two of them leave an error.
        Assert.Equal(2, TakeErrors().Count);
    }

    private static GameUserData Migrate()
    {
        var data = new GameUserData(default);
        new LegacyDataMigrator().Migrate(data);
        return data;
    }
}
