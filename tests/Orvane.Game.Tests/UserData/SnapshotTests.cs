/*
 * Checks that preferences survive being exported to a snapshot and applied again, and that a
 * snapshot can be picked in the game. The first tests work on a bare Runtime: they apply entries
 * or set preferences, pass them through SnapshotExporter and RuntimeSnapshotApplier, and compare
 * what Preferences then holds. The last two start the whole game and click an entry in the picker,
 * once before loading and once during play. Preferences is static, so each test starts its own run
 * before touching it.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Composition;
using Orvane.Game.UserData.Snapshots;

namespace Orvane.Game.Tests.UserData;

public sealed class SnapshotTests
{
    /// <summary>
    /// A name loses its "_h" ending only if digits follow and something stands before it:
    /// "sound_h123" becomes "sound", while "gems_hx" and "_h1" stay whole. Binary text that is not
    /// base64 is kept as it stands. 4294967296 is 2^32, too large for an int, so nothing is stored.
    /// </summary>
    [Theory]
    [InlineData("sound_h123", "QWord", "42", "sound", 42)]
    [InlineData("gems_hx", "Binary", "aGkA", "gems_hx", "hi")]
    [InlineData("_h1", "Binary", "not base64", "_h1", "not base64")]
    [InlineData("big", "QWord", "4294967296", "big", null)]
    public void An_applied_snapshot_replaces_the_preferences_and_can_be_exported_again(
        string name,
        string kind,
        string value,
        string key,
        object? stored
    )
    {
        using var run = Runtime.Start();
        // Applying must clear this one, which shows that a snapshot replaces the preferences
        // instead of adding to them.
        Preferences.SetInt("earlier", 1);

        RuntimeSnapshotApplier.ApplySnapshot(
            new()
            {
                Entries =
                [
                    new()
                    {
                        Name = name,
                        Kind = kind,
                        Value = value,
                    },
                ],
            }
        );
        // The result goes out as JSON and in again, so the checks below hold only if both passes
        // agree.
        RuntimeSnapshotApplier.ApplySnapshot(Json.Read<PreferenceSnapshot>(SnapshotExporter.ExportToJson()));

        // A missing key gives null, which is how the cases expect a rejected entry to show.
        Assert.Equal(stored, Preferences.All.GetValueOrDefault(key));
        Assert.False(Preferences.Has("earlier"));
    }

    [Fact]
    public void A_round_trip_keeps_every_preference_of_its_kind_and_value()
    {
        using var run = Runtime.Start();
        // The values sit where a text format tends to lose something: the int limit, a fraction
        // with no exact binary form, a float near the end of its range, quotes, a line break,
        // letters outside ASCII and an empty string.
        Preferences.SetInt("level", -7);
        Preferences.SetInt("most", int.MaxValue);
        Preferences.SetFloat("TimeSkipSeconds", 2.5f);
        Preferences.SetFloat("tenth", 0.1f);
        Preferences.SetFloat("huge", -3.4e38f);
        Preferences.SetString("name", "Ёж \"1\"\n");
        Preferences.SetString("empty", "");
        // A separate dictionary, so that DeleteAll below cannot empty the expected values as well.
        var before = Preferences.All.ToDictionary();

        var json = SnapshotExporter.ExportToJson();
        Preferences.DeleteAll();
        RuntimeSnapshotApplier.ApplySnapshot(Json.Read<PreferenceSnapshot>(json));

        Assert.Equal(before, Preferences.All);
        // Checks the stored type apart from the value: an int must not come back as a float, nor a
        // number as text.
        Assert.All(before, entry => Assert.IsType(entry.Value.GetType(), Preferences.All[entry.Key]));
        Assert.Equal(2.5f, Preferences.GetFloat("TimeSkipSeconds"));
    }

    [Fact]
    public void Exporting_into_a_snapshot_that_has_entries_appends_and_counts_only_the_preferences()
    {
        var log = new List<string>();
        using var run = Runtime.Start(new RuntimeOptions { Log = entry => log.Add(entry.Message) });
        Preferences.SetInt("a", 1);
        Preferences.SetString("b", "x");
        // The entry already present must stay first and be left out of the count: three entries
        // result, but the log says 2.
        var snapshot = new PreferenceSnapshot { Entries = [new() { Name = "kept" }] };

        SnapshotExporter.ExportAndroid(snapshot);

        Assert.Equal(["kept", "a", "b"], snapshot.Entries.Select(entry => entry.Name));
        Assert.Contains("[SnapshotExporter] Exported 2 keys", log);
    }

    /// <summary>
    /// The kind decides the type, not the look of the value: "2.5" becomes a number as Float and
    /// stays text as String. A Float that cannot be parsed is dropped.
    /// </summary>
    [Theory]
    [InlineData("Float", "2.5", 2.5f)]
    [InlineData("Float", "1E+09", 1e9f)]
    [InlineData("Float", "two", null)]
    [InlineData("String", "2.5", "2.5")]
    public void A_float_entry_is_stored_as_a_float_and_a_text_entry_as_text(string kind, string value, object? stored)
    {
        using var run = Runtime.Start();
        RuntimeSnapshotApplier.ApplySnapshot(
            new()
            {
                Entries =
                [
                    new()
                    {
                        Name = "x",
                        Kind = kind,
                        Value = value,
                    },
                ],
            }
        );
        Assert.Equal(stored, Preferences.All.GetValueOrDefault("x"));
    }

    [Fact]
    public void A_gap_in_a_pasted_snapshot_is_passed_over_and_the_rest_applied()
    {
        using var run = Runtime.Start();
        // The null stands between two good entries, so a loop that stopped at it would lose "b".
        var snapshot = Json.Read<PreferenceSnapshot>(
            """{"Name":"pasted","Entries":[{"Name":"a","Kind":"DWord","Value":"1"},null,{"Name":"b","Kind":"String","Value":"x"}]}"""
        );

        RuntimeSnapshotApplier.ApplySnapshot(snapshot);

        Assert.Equal((1, "x"), (Preferences.GetInt("a"), Preferences.GetString("b")));
    }

    [Fact]
    public void A_developers_start_offers_the_snapshots_before_the_game_loads()
    {
        // Stops short of loading, so the picker can be examined while the game is not yet playing.
        using var game = TestGame.Prepare(options => options with { IsDev = true }).Launch(throughLoading: false);
        game.Find("Earlier save with gems");
        Assert.False(game.Driver.Game.IsPlaying);
        Assert.Equal("Select Snapshot (2 available)", game.TextOf("Picker/Title"));

        // Loading goes on only after the click, so the chosen preferences are in place before the
        // game reads them.
        game.Click("Earlier save with gems").Driver.Load();

        Assert.Equal(("5000", 10), (Preferences.GetString("Gems"), Preferences.GetInt("playtime_minutes")));
        Assert.Contains(
            game.Log,
            entry => entry.Message == "[SnapshotSelectorUI] Selected snapshot: Earlier save with gems"
        );
    }

    [Fact]
    public void The_picker_applies_the_snapshot_that_is_clicked()
    {
        using var game = TestGame.Start();
        // The task is kept rather than awaited here: it waits for a click, which comes only after
        // some frames have run.
        var picking = game.Get<MainSceneInitializer>().ShowSnapshotSelectorIfAvailable();
        game.Run(0.5).Snapshot("snapshot_picker");

        game.Click("Earlier save with gems").Await(picking);

        Assert.Equal("5000", Preferences.GetString("Gems"));
    }
}
