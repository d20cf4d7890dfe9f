/*
 * Starts and saves the game over damaged, changed, outdated or locked files, and checks which copy
 * loads, which copies are kept aside and what the player is told. Each test puts files on the
 * rig's disk, may set Faults.Fails to refuse operations by their text, such as "Read " or "Move "
 * with a name, and then calls Launch. A further Launch is a new start over the same disk, so only
 * what the files hold carries over. The gem amounts act as labels that show which file a value
 * came from. A fault meant for loading has to be set before Launch, and one meant for saving may
 * follow it.
 */
using Orvane.Game.UserData;
using static Orvane.Game.Tests.UserData.SaveRig;

namespace Orvane.Game.Tests.UserData;

public sealed class SaveDamageTests
{
    // The temp file is renamed over the main file; the main file itself is moved when it is kept aside.
    private const string ReplaceMain = "Move " + Temp;
    private const string MoveMainAside = "Move " + Main;

    /// <summary>
    /// A constant, since the InlineData attributes below build their operation texts from it and
    /// attributes take only constant expressions.
    /// </summary>
    private const string Prefs = Engine.Storage.Preferences.FileName;
    private const string DamagedSuffix = Engine.Storage.FileSystemExtensions.DamagedSuffix;

    /// <summary>
    /// Fixed times one minute apart, so that a test can decide which of two files bears the later
    /// time without asking the clock.
    /// </summary>
    private static readonly DateTime Earlier = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private static readonly DateTime Later = Earlier.AddMinutes(1);

    [Fact]
    public void A_changed_main_file_loads_but_the_backup_it_replaces_is_kept_under_a_name_of_its_own()
    {
        // The main file holds 1e6 gems with a hash that no longer matches, while the backup still
        // holds the 5 from before the change. The start loads the changed save and copies it over
        // the backup, so the 5 would be lost if it were not kept first.
        var rig = new SaveRig().Put(Main, ChangedSave(5, 1e6)).Put(Backup, SaveWith(5)).Launch();

        Assert.Equal([1e6, 1e6, 1e6], new[] { rig.Gems, rig.GemsIn(Main), rig.GemsIn(Backup) });
        Assert.Equal(5, rig.GemsIn(Backup + SaveFiles.LastGoodSuffix));
        Assert.Contains("UdRoot - Hash mismatch", rig.Errors);
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal([SaveNotice.ChangedKey, SaveNotice.LastGoodKey], notice.Parts);
        Assert.Contains(Backup + SaveFiles.LastGoodSuffix, notice.Text);

        // The copy outlives the starts after it, which find nothing to tell.
        Assert.Empty(rig.Launch().Launch().Service.Notices);
        Assert.Equal(5, rig.GemsIn(Backup + SaveFiles.LastGoodSuffix));

        // A second change keeps the copy of the first.
        rig.Put(Main, ChangedSave(7, 2e6)).Launch();
        // The first copy stays under the plain name with 5. The backup that the second change
        // replaces held 1e6 by then, and takes the next free name, ending in ".2".
        Assert.Equal(
            [5, 1e6],
            new[] { "", ".2" }.Select(number => rig.GemsIn(Backup + SaveFiles.LastGoodSuffix + number))
        );
    }

    [Fact]
    public void A_changed_temp_file_that_loads_first_keeps_the_main_file_it_replaces_too()
    {
        // The changed temp file loads first and replaces both others, so two good saves are at
        // stake: the 3 in the main file and the 2 in the backup.
        var rig = new SaveRig()
            .Put(Main, SaveWith(3, Earlier))
            .Put(Temp, ChangedSave(4, 1e6, Later))
            .Put(Backup, SaveWith(2))
            .Launch();

        Assert.Equal((1e6, 1e6), (rig.Gems, rig.GemsIn(Main)));
        Assert.Equal(
            (3, 2),
            (rig.GemsIn(Main + SaveFiles.LastGoodSuffix), rig.GemsIn(Backup + SaveFiles.LastGoodSuffix))
        );
        // Both kept copies are named in one notice, not in one each.
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Contains(Main + SaveFiles.LastGoodSuffix, notice.Text);
        Assert.Contains(Backup + SaveFiles.LastGoodSuffix, notice.Text);
    }

    // A main file that does not load is kept as damaged, once, and is not offered as the game's last good copy as well,
    // however the temp file ahead of it stands and whatever time the main file bears.
    [Theory]
    [InlineData("changed temp", "SAVE_DAMAGED SAVE_CONTINUED_FROM SAVE_KEPT SAVE_CHANGED SAVE_LAST_GOOD")]
    [InlineData("earlier temp", "SAVE_DAMAGED SAVE_CONTINUED_FROM SAVE_KEPT")]
    public void A_main_file_behind_the_temp_file_that_does_not_load_is_kept_only_as_damaged(string temp, string parts)
    {
        // Bears a later time than either temp file, which for a main file that loads would be a
        // reason to keep it as the last good copy. Failing to load has to outweigh that.
        var main = EnvelopeWithoutGameData(Later);
        var rig = new SaveRig()
            .Put(Main, main)
            .Put(Temp, temp == "changed temp" ? ChangedSave(4, 1e6, Earlier) : SaveWith(4, Earlier))
            .Put(Backup, SaveWith(2))
            .Launch();

        Assert.Equal(rig.Gems, rig.GemsIn(Main));
        // Compared byte for byte, since what is kept must be the file as it was found and not a
        // save written anew.
        Assert.Equal(main, rig.Disk.Read(Main + Engine.Storage.FileSystemExtensions.DamagedSuffix));
        Assert.False(rig.Disk.Exists(Main + SaveFiles.LastGoodSuffix));
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal(parts, string.Join(' ', notice.Parts));
        Assert.DoesNotContain(Main + SaveFiles.LastGoodSuffix, notice.Text);
        // Only a changed save makes the backup worth keeping as the last good copy, so the 2 is
        // looked for in that case alone.
        if (temp == "changed temp")
            Assert.Equal(2, rig.GemsIn(Backup + SaveFiles.LastGoodSuffix));
    }

    // A whole envelope with a time, but with no game in it.
    private static byte[] EnvelopeWithoutGameData(DateTime savedAt)
    {
        // Written by hand to get an envelope that is well formed and yet holds no game. The header
        // announces three entries, so exactly three pairs of key and value have to follow.
        var output = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePack.MessagePackWriter(output);
        writer.WriteMapHeader(3);
        writer.Write("time");
        writer.Write(savedAt);
        writer.Write("data");
        writer.WriteMapHeader(0);
        writer.Write("hash");
        writer.Write("00");
        // The writer holds bytes back until it is flushed, so without this the output would lack
        // them.
        writer.Flush();
        return output.WrittenSpan.ToArray();
    }

    [Fact]
    public void A_changed_main_file_without_a_backup_is_told_and_nothing_else_is_written()
    {
        // With no backup there is nothing to keep aside, so the notice has the changed part alone,
        // and the start makes a backup from the 9 that loaded.
        var rig = new SaveRig().Put(Main, ChangedSave(5, 9)).Launch();

        Assert.Equal([SaveNotice.ChangedKey], Assert.Single(rig.Service.Notices).Parts);
        Assert.False(rig.Disk.Exists(Backup + SaveFiles.LastGoodSuffix));
        Assert.Equal(9, rig.GemsIn(Backup));
    }

    [Fact]
    public void A_backup_that_cannot_be_kept_is_not_replaced_by_the_changed_save()
    {
        var rig = new SaveRig().Put(Main, ChangedSave(5, 1e6)).Put(Backup, SaveWith(5));
        // Refuses whatever operation names the last good copy, by whichever way it would be made.
        // The backup must then stay at 5, even though that leaves it behind the main file.
        rig.Faults.Fails = (_, operation) => operation.Contains(SaveFiles.LastGoodSuffix);
        rig.Launch();

        Assert.Equal((1e6, 5), (rig.GemsIn(Main), rig.GemsIn(Backup)));
        Assert.Contains(Backup, Assert.Single(rig.Service.Notices).Text);
    }

    [Fact]
    public void While_the_main_file_cannot_be_replaced_every_save_reaches_the_temp_file_and_the_next_start_loads_it()
    {
        var rig = new SaveRig().Put(Main, SaveWith(2)).Launch();
        // Only the last step of a save is refused. The temp file can still be written, so progress
        // gets that far and no further.
        rig.Faults.Fails = (_, operation) => operation == ReplaceMain;

        rig.Gems = 3;
        rig.RunToNextAutosave();
        rig.Gems = 4;
        // The result is false although the 4 is on disk in the temp file, because the main file
        // was not replaced. Two failed saves still give one notice.
        Assert.False(rig.Service.ForceSave());
        Assert.Equal((2, 4), (rig.GemsIn(Main), rig.GemsIn(Temp)));
        Assert.Equal([SaveNotice.NotReplacedKey], Assert.Single(rig.Service.Notices).Parts);

        // Still held at the next start: the older main file reads, but the newer temp file wins.
        Assert.Equal(4, rig.Launch().Gems);
        Assert.Contains(rig.Log, entry => entry.Message == "[GameDataService] Loaded from Temp successfully");
        rig.Gems = 5;
        rig.Service.ForceSave();
        // The main file has held 2 all along, and the backup holds the 2 that the first start
        // copied from it. Only the temp file moves on, from 4 to 5.
        Assert.Equal((2, 5, 2), (rig.GemsIn(Main), rig.GemsIn(Temp), rig.GemsIn(Backup)));

        // Once the rename is allowed, the start itself finishes the job: it loads 5 from the temp
        // file, puts that in place of the main file and refreshes the backup.
        rig.Faults.Fails = (_, _) => false;
        Assert.Equal([5, 5, 5], new[] { rig.Launch().Gems, rig.GemsIn(Main), rig.GemsIn(Backup) });
        Assert.False(rig.Disk.Exists(Temp));
        Assert.Empty(rig.Service.Notices);
    }

    [Theory]
    [InlineData("later temp", 2, "")]
    [InlineData("earlier temp", 2, "SAVE_TEMP_AHEAD SAVE_LAST_GOOD")]
    [InlineData("temp without a time", 2, "SAVE_TEMP_AHEAD SAVE_LAST_GOOD")]
    public void A_temp_file_loads_before_the_main_file_whatever_its_time(string temp, double gems, string parts)
    {
        // Thirty seconds after Earlier and thirty before Later, so the same main file is older
        // than one temp file and newer than the other.
        var main = SaveWith(1, Earlier.AddSeconds(30));
        var rig = new SaveRig()
            .Put(Main, main)
            .Put(
                Temp,
                temp switch
                {
                    "later temp" => SaveWith(2, Later),
                    "earlier temp" => SaveWith(2, Earlier),
                    _ => WithoutTime(SaveWith(2)),
                }
            )
            .Launch();

        // The temp file wins in each case, and its 2 replaces the 1 in the main file and in the
        // backup.
        Assert.Equal((gems, gems, gems), (rig.Gems, rig.GemsIn(Main), rig.GemsIn(Backup)));

        // A main file that bears a later time than the temp file that replaces it is kept, since one of the clocks was
        // wrong.
        Assert.Empty(rig.Errors);
        Assert.Equal(parts, string.Join(' ', rig.Service.Notices.SelectMany(notice => notice.Parts)));
        if (parts != "")
        {
            Assert.Equal(main, rig.Disk.Read(Main + SaveFiles.LastGoodSuffix));
            Assert.Contains(Main + SaveFiles.LastGoodSuffix, rig.Service.Notices[0].Text);
        }
        else
            Assert.False(rig.Disk.Exists(Main + SaveFiles.LastGoodSuffix));
    }

    [Fact]
    public void A_session_kept_in_the_temp_file_goes_on_at_the_next_start_though_the_main_file_bears_a_later_time()
    {
        // A day ahead of the clock, so that what this session saves bears an earlier time than the
        // main file.
        var ahead = SaveWith(1, DateTime.UtcNow.AddDays(1));
        var rig = new SaveRig().Put(Main, ahead);
        rig.Faults.Fails = (_, operation) => operation == ReplaceMain;
        rig.Launch();
        rig.Gems = 7;
        rig.RunToNextAutosave();
        Assert.Equal((1, 7), (rig.GemsIn(Main), rig.GemsIn(Temp)));
        Assert.Equal([SaveNotice.NotReplacedKey], Assert.Single(rig.Service.Notices).Parts);

        // The main file still cannot be replaced: the session goes on from the temp file, and the main file is kept.
        Assert.Equal(7, rig.Launch().Gems);
        // The main file is still in its place while a copy of it exists, so keeping it must not
        // move it away. Saves go on reaching the temp file only.
        rig.Gems = 8;
        rig.RunToNextAutosave();
        Assert.Equal(ahead, rig.Disk.Read(Main));
        Assert.Equal(8, rig.GemsIn(Temp));
        Assert.Equal(ahead, rig.Disk.Read(Main + SaveFiles.LastGoodSuffix));
        // The first notice comes from the start, which found the main file ahead, and the second
        // from the first save that could not replace it.
        Assert.Equal(
            [
                [SaveNotice.TempAheadKey, SaveNotice.LastGoodKey],
                [SaveNotice.NotReplacedKey],
            ],
            rig.Service.Notices.Select(notice => notice.Parts.ToArray())
        );

        // A start after that names the same copy rather than keeping another, and once the main file can be
        // replaced again, it holds the session.
        rig.Launch();
        // The main file has not changed since it was copied, so another start must recognise the
        // copy and not add a numbered one.
        Assert.False(rig.Disk.Exists(Main + SaveFiles.LastGoodSuffix + ".2"));
        rig.Faults.Fails = (_, _) => false;
        Assert.Equal([8, 8, 8], new[] { rig.Launch().Gems, rig.GemsIn(Main), rig.GemsIn(Backup) });
        Assert.Equal(ahead, rig.Disk.Read(Main + SaveFiles.LastGoodSuffix));
    }

    [Fact]
    public void A_main_file_that_cannot_be_kept_before_the_temp_file_replaces_it_is_left_as_it_is()
    {
        // The main file has the later time, so it has to be kept before the temp file may replace
        // it, and the fault below makes that impossible.
        var ahead = SaveWith(1, Later);
        var rig = new SaveRig().Put(Main, ahead).Put(Temp, SaveWith(2, Earlier));
        rig.Faults.Fails = (_, operation) => operation.Contains(SaveFiles.LastGoodSuffix);
        rig.Launch();
        rig.Gems = 3;
        rig.RunToNextAutosave();

        // The rename itself is not refused here. The game holds back from it, since the only copy
        // of the main file would be lost, and saves the 3 to the temp file instead.
        Assert.Equal(ahead, rig.Disk.Read(Main));
        Assert.Equal(3, rig.GemsIn(Temp));
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal([SaveNotice.TempAheadKey, SaveNotice.MainNotKeptKey], notice.Parts);
    }

    // The temp file holds the newest save, and is written whole before it takes its name, so one that does not load is
    // never a stop's leftover, whatever its damage: it is kept as it stands, and told, whether or not the main file can
    // be replaced.
    [Theory]
    [InlineData("cut to half", "")]
    [InlineData("cut to half", "held main")]
    [InlineData("first bytes changed", "")]
    [InlineData("first bytes changed", "held main")]
    [InlineData("first bytes inverted", "")]
    [InlineData("empty", "")]
    [InlineData("garbage", "")]
    [InlineData("no game data", "")]
    [InlineData("unreadable", "")]
    [InlineData("unreadable", "held main")]
    public void A_temp_file_that_fails_to_load_for_any_reason_is_kept_and_told(string damage, string main)
    {
        // For "unreadable" the bytes come back unchanged, and the fault on reading them is what
        // makes the load fail.
        var temp = DamagedSave(damage, SaveWith(2));
        var rig = new SaveRig().Put(Main, SaveWith(1)).Put(Temp, temp).Put(Backup, SaveWith(1));

        // A main file held by another program refuses the rename of every save, but lets the damage be moved aside.
        bool IsHeld(string operation) =>
            main == "held main"
            && operation == ReplaceMain
            && rig.Faults.Operations.Contains("Write " + UnfinishedTemp);
        // Moving the damaged temp file aside and renaming a new one over the main file give the
        // same operation text. IsHeld tells them apart by time: it refuses the move only once a
        // save has written its unfinished file.
        rig.Faults.Fails = (_, operation) =>
            (damage == "unreadable" && operation == "Read " + Temp) || IsHeld(operation);
        rig.Launch();
        // Reading the temp file works again after the start, so that only the hold on the main
        // file can affect the save.
        rig.Faults.Fails = (_, operation) => IsHeld(operation);
        rig.Gems = 3;
        rig.RunToNextAutosave();

        // The suffix tells the two failures apart: bytes that were read but gave no save are
        // damaged, while a file that refused to be read may still be whole.
        var keptAs = Temp + (damage == "unreadable" ? SaveFiles.UnreadableSuffix : DamagedSuffix);
        Assert.Equal(temp, rig.Disk.Read(keptAs));
        // The session's 3 ends in whichever file the save could reach, while the backup has the 1
        // of the main file that the start loaded.
        Assert.Equal((3, 1), (rig.GemsIn(main == "held main" ? Temp : Main), rig.GemsIn(Backup)));
        // A held main file adds a second notice, which comes from the failed save and not from the
        // start.
        Assert.Equal(
            main == "held main"
                ? ["SAVE_DAMAGED SAVE_CONTINUED SAVE_KEPT", "SAVE_NOT_REPLACED"]
                : ["SAVE_DAMAGED SAVE_CONTINUED SAVE_KEPT"],
            rig.Service.Notices.Select(notice => string.Join(' ', notice.Parts))
        );
        var text = rig.Service.Notices[0].Text;
        Assert.Contains($"could not be read: {Temp}.", text);
        Assert.Contains($"older copy {Main},", text);
        Assert.EndsWith($"kept as {keptAs}.", text);

        // The next start finds the session whole, and has nothing to tell.
        rig.Faults.Fails = (_, _) => false;
        // With the hold gone, the 3 loads from wherever it was left, and the kept file must not be
        // touched or told again.
        Assert.Equal(3, rig.Launch().Gems);
        Assert.Empty(rig.Service.Notices);
        Assert.Equal(temp, rig.Disk.Read(keptAs));
    }

    [Fact]
    public void With_the_temp_and_main_files_damaged_and_the_backup_unreadable_each_is_kept_and_named()
    {
        // No file is left to go on from: two do not parse and the third cannot be read. The game
        // must begin anew without losing any of them.
        var temp = DamagedSave("cut to half", SaveWith(3, Later));
        var main = DamagedSave("first bytes changed", SaveWith(2, Earlier));
        var backup = SaveWith(1, Earlier);
        var rig = new SaveRig().Put(Temp, temp).Put(Main, main).Put(Backup, backup);
        rig.Faults.Fails = (_, operation) => operation == "Read " + Backup;
        rig.Launch();

        Assert.Equal(0, rig.Gems);
        Assert.Equal(temp, rig.Disk.Read(Temp + DamagedSuffix));
        Assert.Equal(main, rig.Disk.Read(Main + DamagedSuffix));
        // The backup is kept without having been read, and its bytes are still those of the good
        // save.
        Assert.Equal(backup, rig.Disk.Read(Backup + SaveFiles.UnreadableSuffix));
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal([SaveNotice.DamagedKey, SaveNotice.NewGameKey, SaveNotice.KeptKey], notice.Parts);
        // The names come in the order in which the files are tried: temp, main, backup.
        Assert.StartsWith($"A save file could not be read: {Temp}, {Main}, {Backup}.", notice.Text);
        Assert.EndsWith(
            $"kept as {Temp + DamagedSuffix}, {Main + DamagedSuffix}, {Backup + SaveFiles.UnreadableSuffix}.",
            notice.Text
        );
    }

    // The start replaces the backup with the save that loaded; one that does not load is kept first, as it stands,
    // beside the copies earlier starts kept, and not told, since the save that loaded is newer.
    [Theory]
    [InlineData("cut to half", "main")]
    [InlineData("cut to half", "temp")]
    [InlineData("first bytes changed", "main")]
    [InlineData("first bytes inverted", "temp")]
    [InlineData("garbage", "main")]
    [InlineData("empty", "main")]
    [InlineData("no game data", "temp")]
    [InlineData("unreadable", "main")]
    [InlineData("unreadable", "temp")]
    public void A_backup_that_does_not_load_is_kept_before_the_start_replaces_it(string damage, string loads)
    {
        var backup = DamagedSave(damage, SaveWith(1));
        // Both names that a kept backup could take are already in use by files of one byte.
        // Keeping the new one must leave the 7 and the 8 alone and move on to ".2".
        var rig = new SaveRig()
            .Put(Main, SaveWith(2))
            .Put(Backup, backup)
            .Put(Backup + DamagedSuffix, [7])
            .Put(Backup + SaveFiles.UnreadableSuffix, [8]);
        // The temp file loads ahead of the main file, so the result becomes 3 in place of 2, and
        // the backup is replaced by another route.
        if (loads == "temp")
            rig.Put(Temp, SaveWith(3));
        rig.Faults.Fails = (_, operation) => damage == "unreadable" && operation == "Read " + Backup;
        rig.Launch();

        var keptAs = Backup + (damage == "unreadable" ? SaveFiles.UnreadableSuffix : DamagedSuffix);
        Assert.Equal(backup, rig.Disk.Read(keptAs + ".2"));
        Assert.Equal([7], rig.Disk.Read(Backup + DamagedSuffix));
        Assert.Equal([8], rig.Disk.Read(Backup + SaveFiles.UnreadableSuffix));
        var gems = loads == "temp" ? 3 : 2;
        Assert.Equal([gems, gems, gems], new[] { rig.Gems, rig.GemsIn(Main), rig.GemsIn(Backup) });
        // A backup that does not load is no good copy, so it may carry the damaged or unreadable
        // suffix only.
        Assert.False(rig.Disk.Exists(Backup + SaveFiles.LastGoodSuffix));
        Assert.Empty(rig.Service.Notices);

        // The next start finds a backup that loads, and keeps nothing more.
        rig.Faults.Fails = (_, _) => false;
        Assert.Equal(gems, rig.Launch().Gems);
        Assert.False(rig.Disk.Exists(keptAs + ".3"));
    }

    [Fact]
    public void A_damaged_backup_behind_a_changed_save_is_kept_as_damaged_and_not_as_the_last_good_copy()
    {
        // MessagePack never uses the byte 0xc1, so this backup cannot be parsed.
        var rig = new SaveRig().Put(Main, ChangedSave(5, 1e6)).Put(Backup, [0xc1]).Launch();

        Assert.Equal((1e6, 1e6), (rig.GemsIn(Main), rig.GemsIn(Backup)));
        Assert.Equal([0xc1], rig.Disk.Read(Backup + DamagedSuffix));
        Assert.False(rig.Disk.Exists(Backup + SaveFiles.LastGoodSuffix));
        // The part that names a last good copy is missing, since there was none to keep.
        Assert.Equal([SaveNotice.ChangedKey], Assert.Single(rig.Service.Notices).Parts);
    }

    [Fact]
    public void A_damaged_backup_that_cannot_be_kept_is_left_as_it_is_while_the_game_saves()
    {
        var rig = new SaveRig().Put(Main, SaveWith(2)).Put(Backup, [0xc1]);
        // The damaged backup cannot be put aside, so it must not be overwritten either. Saving to
        // the main file goes on, and the failed backup is only logged.
        rig.Faults.Fails = (_, operation) => operation.Contains(Backup + DamagedSuffix);
        rig.Launch();
        rig.Gems = 3;
        rig.RunToNextAutosave();

        Assert.Equal(3, rig.GemsIn(Main));
        Assert.Equal([0xc1], rig.Disk.Read(Backup));
        Assert.Contains(rig.Errors, error => error.StartsWith("[GameDataService] Error creating backup: "));

        // The next start makes up for it: the damaged byte is kept first, and then the backup
        // takes the 3.
        rig.Faults.Fails = (_, _) => false;
        rig.Launch();
        Assert.Equal(3, rig.GemsIn(Backup));
        Assert.Equal([0xc1], rig.Disk.Read(Backup + DamagedSuffix));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_looked_in_is_told_and_never_written()
    {
        var main = SaveWith(4);
        // The game cannot tell whether the folder holds saves, so a write could destroy the 4 that
        // is in there. That is why the new game must stay unsaved.
        var rig = new SaveRig { Folder = "saves" }.Put(Path.Combine("saves", Main), main);
        rig.Faults.Fails = (_, operation) => operation.StartsWith("Look in");
        rig.Launch();

        // A new game, which the player may play but which is never saved.
        Assert.Equal(0, rig.Gems);
        rig.Gems = 9;
        rig.RunToNextAutosave();
        Assert.False(rig.Service.ForceSave());
        // Settings are stored apart from the save, so they are changed and flushed here to show
        // that they are held back as well.
        Engine.Storage.Preferences.SetInt("x", 1);
        Engine.Storage.Preferences.Flush();

        Assert.DoesNotContain(
            rig.Faults.Operations,
            operation => operation.StartsWith("Write") || operation.StartsWith("Move")
        );
        Assert.Equal(main, rig.Disk.Read(Path.Combine("saves", Main)));
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal([SaveNotice.FolderUnreadableKey], notice.Parts);
        Assert.Contains("The save folder saves cannot be read", notice.Text);
    }

    [Theory]
    [InlineData("damaged main", "SAVE_DAMAGED SAVE_CONTINUED SAVE_KEPT", "game_data.bin.damaged")]
    [InlineData("all damaged", "SAVE_DAMAGED SAVE_NEW_GAME SAVE_KEPT", "game_data_backup.bin.damaged")]
    [InlineData("unreadable main", "SAVE_DAMAGED SAVE_CONTINUED SAVE_KEPT", "game_data.bin.unreadable")]
    [InlineData("unreadable main kept nowhere", "SAVE_DAMAGED SAVE_CONTINUED SAVE_NOT_KEPT", "game_data_backup.bin")]
    [InlineData("damaged main and changed backup", "SAVE_DAMAGED SAVE_CONTINUED SAVE_KEPT SAVE_CHANGED", "")]
    public void A_start_that_found_damage_says_once_what_it_went_on_from_and_where_the_damage_is_kept(
        string damage,
        string parts,
        string named
    )
    {
        // A single byte 1 is a MessagePack integer and not a map, so the main file does not load
        // even when it can be read.
        var rig = new SaveRig()
            .Put(Main, [1])
            .Put(Backup, damage == "damaged main and changed backup" ? ChangedSave(5, 6) : SaveWith(5));
        if (damage == "all damaged")
            rig.Put(Temp, [2]).Put(Backup, [3]);
        // Both "unreadable" cases refuse to read the main file. The one ending in "nowhere" also
        // refuses to move it aside, so no place is left to keep it.
        if (damage.StartsWith("unreadable"))
            rig.Faults.Fails = (_, operation) =>
                operation == "Read " + Main || (damage.EndsWith("nowhere") && operation == MoveMainAside);
        // Disk reads past the faults, so this works even where the game is refused the same file.
        var main = rig.Disk.Read(Main);

        // Two saves follow the start, to show that the damage is told once and not again with each
        // save.
        rig.Launch().RunToNextAutosave();
        rig.Service.ForceSave();

        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal(parts, string.Join(' ', notice.Parts));
        Assert.Contains(named, notice.Text);
        // A main file that could not be moved aside has to come through both saves untouched, as
        // it may still be good.
        if (damage.EndsWith("nowhere"))
            Assert.Equal(main, rig.Disk.Read(Main));
    }

    [Fact]
    public void Saves_that_fail_as_the_player_plays_are_told_once()
    {
        var rig = new SaveRig().Launch();
        Assert.Empty(rig.Service.Notices);
        var told = new List<SaveNotice>();
        // Subscribed after the start, so the list gathers only what is told during play.
        rig.Service.NoticeAdded += told.Add;

        rig.Faults.Fails = (_, operation) => operation.StartsWith("Write");
        rig.RunToNextAutosave();
        rig.RunToNextAutosave();
        Assert.False(rig.Service.ForceSave());

        Assert.Equal([SaveNotice.FailedKey], Assert.Single(told).Parts);
        Assert.Equal(told, rig.Service.Notices);
        // Two autosaves and one forced save fail. Each is logged, so there are three errors
        // against the one notice.
        Assert.Equal(3, rig.Errors.Count(error => error.StartsWith("[GameDataService] Error saving: ")));
    }

    [Theory]
    [InlineData("", "", Prefs + ".damaged")]
    [InlineData("Read " + Prefs, "", Prefs + ".unreadable")]
    [InlineData("Read " + Prefs, "Move " + Prefs, null)]
    [InlineData("", "Write " + Prefs + ".damaged.new", null)]
    public void Settings_that_could_not_be_loaded_are_told_once_with_where_they_are_kept(
        string failedLoad,
        string failedKeeping,
        string? keptAs
    )
    {
        var settings = "{ \"integers\": {}, \"floats\": {}, \"texts\": { \"locale\": \"ru\" } }"u8.ToArray();
        // Dropping the last four bytes takes off both closing braces, so the text is no longer
        // whole JSON. The cases that refuse the read keep it intact.
        var stored = failedLoad == "" ? settings[..^4] : settings;
        var rig = new SaveRig().Put(Prefs, stored);
        // The two kinds are kept in different ways, as the refused operations show: damaged
        // settings are written to a copy through a ".new" file, while unreadable ones are moved.
        rig.Faults.Fails = (_, operation) => operation == failedLoad || operation == failedKeeping;
        rig.Launch();

        var notice = Assert.Single(rig.Service.Notices);
        if (keptAs is null)
        {
            Assert.Equal([SaveNotice.SettingsLostKey, SaveNotice.SettingsNotKeptKey], notice.Parts);
            // When keeping fails, the settings must stay in place unchanged, and not be replaced
            // by the defaults the game runs with.
            Assert.Equal(stored, rig.Disk.Read(Prefs));
        }
        else
        {
            Assert.Equal([SaveNotice.SettingsLostKey, SaveNotice.SettingsKeptKey], notice.Parts);
            Assert.Contains(keptAs, notice.Text);
            Assert.Equal(stored, rig.Disk.Read(keptAs));
        }

        // Whatever was kept stays, and settings left in place are there for the next start to load or keep.
        rig.Faults.Fails = (_, _) => false;
        // Cut settings that stayed in place are still cut, so the next start tells of them again.
        // Settings that were only refused now load, give no notice and bring back "ru".
        var isStillDamaged = keptAs is null && failedLoad == "";
        Assert.Equal(isStillDamaged ? 1 : 0, rig.Launch().Service.Notices.Count);
        if (keptAs is not null)
            Assert.Equal(stored, rig.Disk.Read(keptAs));
        else if (!isStillDamaged)
            Assert.Equal("ru", Engine.Storage.Preferences.GetString("locale"));
    }

    [Fact]
    public void Progress_kept_in_the_temp_file_that_then_cannot_be_written_either_is_told_as_lost()
    {
        var rig = new SaveRig().Launch();
        var told = new List<SaveNotice>();
        rig.Service.NoticeAdded += told.Add;

        // Two stages of failure: at first saves get as far as the temp file, and then not even
        // there. Each stage lasts for two saves.
        rig.Faults.Fails = (_, operation) => operation == ReplaceMain;
        rig.RunToNextAutosave();
        rig.RunToNextAutosave();
        rig.Faults.Fails = (_, operation) => operation.StartsWith("Write");
        rig.RunToNextAutosave();
        Assert.False(rig.Service.ForceSave());

        // The milder notice must not silence the graver one, and within each stage the second
        // failed save adds nothing.
        Assert.Equal(
            [
                [SaveNotice.NotReplacedKey],
                [SaveNotice.FailedKey],
            ],
            told.Select(notice => notice.Parts.ToArray())
        );
    }

    [Fact]
    public void Every_notice_reads_whole_in_each_language()
    {
        // The locale is static and shared with other tests, so it is put back in the finally block
        // even when an assertion fails.
        var locale = Texts.Locale;
        try
        {
            // Each key gets a value for each placeholder name, whether its text uses it or not, so
            // a brace left in the result means a name that nothing fills.
            foreach (var key in SaveNotice.Keys)
            {
                // The lambda sets the locale as it runs and Select is lazy. ToList makes it run
                // once for each language, in order, so that texts[1] is the Russian one.
                var texts = new[] { "en", "ru" }
                    .Select(language =>
                    {
                        Texts.Locale = language;
                        return new SaveNotice()
                            .Say(
                                key,
                                ("files", "a"),
                                ("copy", "b"),
                                ("kept", "c"),
                                ("file", "d"),
                                ("temp", "e"),
                                ("folder", "f"),
                                ("reason", "g")
                            )
                            .Text;
                    })
                    .ToList();
                // The length rules out a text that is just a short key, such as
                // SAVE_CONTINUED_FROM with its 19 characters.
                Assert.True(texts.All(text => text.Length > 20 && !text.Contains('{')), string.Join(" | ", texts));
                // One lowercase Cyrillic letter is enough, which catches a key that falls back to
                // its English text.
                Assert.True(texts[1].Any(letter => letter is >= 'а' and <= 'я'), $"{key} has no Russian text");
            }
        }
        finally
        {
            Texts.Locale = locale;
        }
    }

    /// <summary>A save damaged as an editor or a failing disk may leave it.</summary>
    private static byte[] DamagedSave(string damage, byte[] save) =>
        damage switch
        {
            "cut to half" => save[..(save.Length / 2)],

            // The map header then claims more entries than there are bytes.
            "first bytes changed" => [0xdf, 0x00, 0x01, 0x00, .. save[4..]],
            "first bytes inverted" => [.. save[..4].Select(value => (byte)~value), .. save[4..]],
            "empty" => [],
            "garbage" => [0xc1, 0xc1, 0xc1],
            "no game data" => MessagePack.MessagePackSerializer.ConvertFromJson("""{"data":{},"hash":"00"}"""),
            _ => save,
        };

    /// <summary>
    /// Cuts the time entry out of an encoded save without decoding it, so the rest stays byte for
    /// byte the same. The save must have such an entry, since the search result is used as it
    /// comes.
    /// </summary>
    private static byte[] WithoutTime(byte[] save)
    {
        var time = Convert.FromHexString("a474696d65");
        var at = save.AsSpan().IndexOf(time);
        // A MessagePack timestamp that starts with 0xd7 takes 10 bytes: the marker, a type byte
        // and 8 of data. The shorter form has 4 of data and takes 6. With the 5 bytes of the key,
        // 15 or 11 bytes go.
        var length = time.Length + (save[at + time.Length] == 0xd7 ? 10 : 6);
        // The first byte of a small MessagePack map holds the number of entries in its low four
        // bits, so taking one off matches the entry removed: 0x83 becomes 0x82. This holds for
        // maps of up to 15 entries.
        return [(byte)(save[0] - 1), .. save[1..at], .. save[(at + length)..]];
    }
}
