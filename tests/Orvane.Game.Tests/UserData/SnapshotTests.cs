using Orvane.Engine.Storage;
using Orvane.Game.Composition;
using Orvane.Game.UserData.Snapshots;

namespace Orvane.Game.Tests.UserData;

public sealed class SnapshotTests
{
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
        RuntimeSnapshotApplier.ApplySnapshot(Json.Read<PreferenceSnapshot>(SnapshotExporter.ExportToJson()));

        Assert.Equal(stored, Preferences.All.GetValueOrDefault(key));
        Assert.False(Preferences.Has("earlier"));
    }

    [Fact]
    public void A_gap_in_a_pasted_snapshot_is_passed_over_and_the_rest_applied()
    {
        using var run = Runtime.Start();
        var snapshot = Json.Read<PreferenceSnapshot>(
            """{"Name":"pasted","Entries":[{"Name":"a","Kind":"DWord","Value":"1"},null,{"Name":"b","Kind":"String","Value":"x"}]}"""
        );

        RuntimeSnapshotApplier.ApplySnapshot(snapshot);

        Assert.Equal((1, "x"), (Preferences.GetInt("a"), Preferences.GetString("b")));
    }

    [Fact]
    public void The_picker_applies_the_snapshot_that_is_clicked()
    {
        using var game = TestGame.Start();
        var picking = game.Get<MainSceneInitializer>().ShowSnapshotSelectorIfAvailable();
        game.Run(0.5).Snapshot("snapshot_picker");

        game.Click("Earlier save with gems").Await(picking);

        Assert.Equal("5000", Preferences.GetString("Gems"));
    }
}
