/*
 * Checks that the player's save survives restarts, damaged files, failing disks and a save made
 * while a worker is still writing. Apart from the first test, each works through a SaveRig: Put
 * places files, Faults.Fails decides which file operations fail, and Launch starts the service
 * over the same files, so a second Launch stands for the next start of the game. Saves are written
 * under a temporary name and then moved into place. The tests then read the files, the notices and
 * the logged errors.
 */
using System.Text.Json.Nodes;
using MessagePack;
using Orvane.Engine.Storage;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Events;
using Orvane.Game.UserData;
using static Orvane.Game.Tests.UserData.SaveRig;

namespace Orvane.Game.Tests.UserData;

public sealed class GameDataServiceTests
{
    [Fact]
    public void Closing_the_game_saves_it()
    {
        using var game = TestGame.Start();
        // The id is noted before the restart. The same id afterwards shows that the old save was
        // loaded and not a new user made.
        var id = game.Get<UserModel>().UserId.Value;
        game.Get<UserModel>().MusicVolume.Value = 0.25f;

        game.Restart();

        Assert.Equal((id, 0.25f), (game.Get<UserModel>().UserId.Value, game.Get<UserModel>().MusicVolume.Value));
    }

    [Fact]
    public void Any_reader_finds_the_branches_in_order_with_plain_positions_and_enums()
    {
        var rig = new SaveRig().Launch();
        rig.Service.Data.Player.LastPosition.Value = new Vector3(1.5f, -2, 0);
        rig.Service.Data.Events.Difficulty.Value = (EventDifficulty)200;
        rig.Service.ForceSave();

        // Converts the file without the game's own types, so the branch names, their order and the
        // plain values are what any MessagePack reader would see.
        var data = JsonNode.Parse(MessagePackSerializer.ConvertToJson(rig.Disk.Read(Main)))!["data"]!.AsObject();

        Assert.Equal(
            "player user vip events mails shop gates cashback analytics event_analytics ab_tests spawners baked_rewards level_pass",
            string.Join(' ', data.Select(branch => branch.Key))
        );
        Assert.Equal("[1.5,-2,0]", data["player"]!["last_position"]!.ToJsonString());
        Assert.Equal(200, (int)rig.Launch().Service.Data.Events.Difficulty.Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("c0")]
    [InlineData("80")]
    [InlineData("81a464617461c0")]
    [InlineData("81a46461746180")]
    [InlineData("c1")]
    public void A_file_without_a_tree_is_kept_aside_and_the_backup_takes_over(string hex)
    {
        var rig = new SaveRig().Put(Main, Convert.FromHexString(hex)).Put(Backup, SaveWith(5)).Launch();

        // The backup's 5 gems are in play and have been written to Main again, while the backup
        // keeps them too.
        Assert.Equal([5, 5, 5], new[] { rig.Gems, rig.GemsIn(Main), rig.GemsIn(Backup) });
        Assert.Equal(hex, Convert.ToHexStringLower(rig.Disk.Read(Main + ".damaged")));
        Assert.Single(rig.Errors, error => error.StartsWith("[GameDataService] Failed to load from Main: "));
    }

    [Fact]
    public void A_second_damage_keeps_the_copy_of_the_first()
    {
        var rig = new SaveRig().Put(Main, [1]).Put(Backup, SaveWith(5)).Launch();
        // The first launch has already put a good save in Main. This damages it anew, and the new
        // copy must take another name, not overwrite the first.
        rig.Put(Main, [2]).Launch();

        Assert.Equal([1], rig.Disk.Read(Main + ".damaged"));
        Assert.Equal([2], rig.Disk.Read(Main + ".damaged.2"));
        Assert.Equal(5, rig.Gems);
    }

    [Fact]
    public void The_same_damage_found_again_by_a_start_after_one_that_could_not_save_is_kept_once()
    {
        var rig = new SaveRig().Put(Main, [1]).Put(Backup, SaveWith(5));
        // With this write failing, the first start can recover the gems but not replace the
        // damaged Main, so the second start meets the same bytes again.
        rig.Faults.Fails = (_, operation) => operation == "Write " + UnfinishedTemp;
        rig.Launch();
        rig.Faults.Fails = (_, _) => false;
        rig.Launch();

        Assert.Equal([1], rig.Disk.Read(Main + ".damaged"));
        Assert.False(rig.Disk.Exists(Main + ".damaged.2"));
        Assert.Equal(
            [SaveNotice.DamagedKey, SaveNotice.ContinuedKey, SaveNotice.KeptKey],
            Assert.Single(rig.Service.Notices).Parts
        );
        Assert.EndsWith("kept as " + Main + ".damaged.", rig.Service.Notices[0].Text);
        // The failed write left half of its bytes under the unfinished name, which must not be
        // taken for a damaged Temp.
        Assert.False(rig.Disk.Exists(Temp + ".damaged"));
        Assert.Equal([5, 5], new[] { rig.GemsIn(Main), rig.GemsIn(Backup) });
    }

    [Fact]
    public void With_every_file_damaged_a_new_game_starts_without_migrating()
    {
        var rig = new SaveRig().Put(Main, [1]).Put(Temp, [2]).Put(Backup, [3]);
        // The old preference holds 9 gems, which a true first start would migrate. Damaged files
        // show that there was a save, so the old value must stay out and the gems stay at 0.
        rig.Launch(() => Preferences.SetString("Gems", "9")).RunToNextAutosave();

        Assert.Equal(0, rig.GemsIn(Main));
        Assert.Equal(
            [1, 2, 3],
            new[] { Main, Temp, Backup }.Select(file => (int)rig.Disk.Read(file + ".damaged").Single())
        );
    }

    [Fact]
    public void A_migration_counts_only_once_it_is_saved()
    {
        var rig = new SaveRig();
        rig.Faults.Fails = (_, operation) => operation == $"Write {UnfinishedTemp}";
        // Writes the gems in the old preference form before the service starts, so that there is
        // something to migrate.
        rig.Launch(() => new DataVar<double>("Gems", 0).Value = 9);

        Assert.False(rig.Service.IsMigrated);

        // A disk that refuses the save is said in one line, and in the window, not with a trace of the code.
        var failure = Assert.Single(rig.Errors, error => error.StartsWith("[GameDataService] Migration failed: "));
        Assert.DoesNotContain('\n', failure);
        Assert.Equal([SaveNotice.FailedKey], Assert.Single(rig.Service.Notices).Parts);
        Assert.DoesNotContain(rig.Log, entry => entry.Message.Contains("completed successfully"));

        rig.Faults.Fails = (_, _) => false;
        // The old value is still in the preferences, so the next start migrates it again, and only
        // now is the completion key set.
        Assert.Equal(9, rig.Launch().GemsIn(Main));
        Assert.Equal(1, Preferences.GetInt(GameDataService.MigrationCompleteKey));
    }

    [Fact]
    public void A_throwing_handler_stops_neither_the_others_nor_later_autosaves()
    {
        var rig = new SaveRig().Launch();
        rig.Service.OnBeforeSave += () => throw new InvalidOperationException("Broken");
        // Runs after the throwing handler and before the data is written, so each autosave
        // includes its own increment: two saves, 2 gems and one error apiece.
        rig.Service.OnBeforeSave += () => rig.Gems++;

        rig.RunToNextAutosave();
        rig.RunToNextAutosave();

        Assert.Equal(2, rig.GemsIn(Main));
        Assert.Equal(2, rig.Errors.Count());
    }

    [Fact]
    public void A_save_on_demand_waits_for_the_worker_and_lands_last()
    {
        var rig = new SaveRig().Launch(inlineWorkers: false);
        using var workerIsWriting = new ManualResetEventSlim();
        using var overtaken = new ManualResetEventSlim();
        var mainThread = Environment.CurrentManagedThreadId;
        // Called on both threads. The worker stops inside its write for up to 200 ms to see
        // whether the main thread touches a file meanwhile. If it does, the worker's write fails
        // and the error is caught below. If the main thread waits as it must, the wait times out
        // and the write goes on.
        rig.Faults.Fails = (_, operation) =>
        {
            if (Environment.CurrentManagedThreadId == mainThread)
                overtaken.Set();
            else if (operation == $"Write {UnfinishedTemp}")
            {
                workerIsWriting.Set();
                return overtaken.Wait(TimeSpan.FromMilliseconds(200));
            }
            return false;
        };

        rig.Gems = 1;
        rig.RunToNextAutosave();
        // Without this the second value could be set before the worker has begun, and the two
        // saves would not overlap. The limit keeps a broken run from hanging.
        Assert.True(workerIsWriting.Wait(TimeSpan.FromSeconds(30)));
        rig.Gems = 2;
        rig.Service.ForceSave();
        // Gives the main thread one more step, so that anything the worker's end still has to do
        // happens before the checks.
        Runtime.Current.Step(0);

        Assert.Equal($"Move {Temp}", rig.Faults.Operations[^1]);
        Assert.Equal(2, rig.GemsIn(Main));
        Assert.Empty(rig.Errors);
    }
}
