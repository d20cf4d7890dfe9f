/*
 * Puts folders, pipes, damaged saves and half-written leftovers where the game keeps its files,
 * then launches and checks what was loaded, moved aside and told to the player. Tests that need
 * real folders or pipes work on a RealFolder, the others on files in memory. Gem counts identify
 * the file a run went on from, so each arrangement gives its files amounts that tell the right
 * choice from the wrong one. Most then save or read back, to show that the odd entry did not spoil
 * the session.
 */
using Orvane.Engine.Storage;
using Orvane.Game.UserData;
using static Orvane.Game.Tests.UserData.SaveRig;

namespace Orvane.Game.Tests.UserData;

/// <summary>What else than the game's own files a save folder may hold, on the real disk.</summary>
public sealed class SaveFolderOddsTests
{
    // A pipe read unchecked would hold the start for ever: a test that gets this far has already failed.
    private const int Stuck = 60_000;

    private const string Prefs = Preferences.FileName;
    private const string Unfinished = FileSystemExtensions.UnfinishedSuffix;

    [Theory]
    [InlineData("damaged main", Main + FileSystemExtensions.DamagedSuffix)]
    [InlineData("unreadable main", Main + SaveFiles.UnreadableSuffix)]
    [InlineData("changed main", Backup + SaveFiles.LastGoodSuffix)]
    public void A_folder_where_a_copy_would_go_is_passed_over_and_the_session_is_saved(string damage, string taken)
    {
        using var folder = new RealFolder();
        var rig = new SaveRig(folder)
            .Put(
                Main,
                damage switch
                {
                    "damaged main" => Flipped(SaveWith(5)),
                    "changed main" => ChangedSave(5, 1e6),
                    _ => SaveWith(5),
                }
            )
            .Put(Backup, SaveWith(4));
        folder.MakeFolder(taken);
        // Taken before the launch, which may replace these files. A changed main is still loaded,
        // so there it is the backup that gets copied aside as last good; in the other cases it is
        // main.
        var kept = rig.Disk.Read(damage == "changed main" ? Backup : Main);
        // Reads of main fail until the fault is lifted below, while its bytes stay intact on the
        // disk.
        if (damage == "unreadable main")
            rig.Faults.Fails = (_, operation) => operation == "Read " + Main;

        rig.Launch();
        rig.Gems = 9;
        Assert.True(rig.Service.ForceSave());

        // The plain name is held by the folder, so the copy must go to the next one, ending in
        // ".2", with its bytes unchanged.
        Assert.Equal(kept, rig.Disk.Read(taken + ".2"));
        Assert.Equal("folder", folder.KindOf(taken));
        Assert.Contains(taken + ".2", Assert.Single(rig.Service.Notices).Text);
        Assert.DoesNotContain(folder.Names, name => name.EndsWith(Unfinished, StringComparison.Ordinal));
        // The last launch has to read main itself, which the fault would still prevent.
        rig.Faults.Fails = (_, _) => false;
        Assert.Equal(9, rig.Launch().Gems);
    }

    /// <summary>
    /// The gems show the fallback: 5 from main, 4 from the backup when main is not a file, and 0
    /// for a new game when none of the three can be read.
    /// </summary>
    [Theory(Timeout = Stuck)]
    [InlineData("pipe", new[] { Main }, 4)]
    [InlineData("pipe", new[] { Temp }, 5)]
    [InlineData("pipe", new[] { Backup }, 5)]
    [InlineData("pipe", new[] { Prefs }, 5)]
    [InlineData("folder", new[] { Temp }, 5)]
    [InlineData("folder", new[] { Main, Temp, Backup }, 0)]
    public async Task Anything_but_a_file_at_a_save_or_settings_name_is_moved_aside_and_told_and_the_start_goes_on(
        string kind,
        string[] names,
        double gems
    )
    {
        using var folder = new RealFolder();
        var rig = new SaveRig(folder);
        // A name that gets a pipe or folder must stay free of a save, or the two would collide.
        if (!names.Contains(Main))
            rig.Put(Main, SaveWith(5));
        if (!names.Contains(Backup))
            rig.Put(Backup, SaveWith(4));
        foreach (var name in names)
            _ = kind == "pipe" ? folder.MakePipe(name) : folder.MakeFolder(name);

        // Launch blocks its thread. On a pool thread it leaves the test awaiting, so the timeout
        // can end a start that hangs on a pipe.
        await Task.Run(() => rig.Launch());

        Assert.Equal(gems, rig.Gems);
        var told = string.Join(" ", rig.Service.Notices.Select(notice => notice.Text));
        foreach (var name in names)
        {
            // The thing itself is moved, not a copy of its contents: a pipe is still a pipe under
            // the new name.
            Assert.Equal(kind, folder.KindOf(name + SaveFiles.UnreadableSuffix));
            Assert.Contains(name + SaveFiles.UnreadableSuffix, told);
        }
        rig.Gems = 9;
        Assert.True(rig.Service.ForceSave());
        Assert.Equal((9, "file"), (rig.GemsIn(Main), folder.KindOf(Main)));
        Assert.DoesNotContain(folder.Names, name => name.EndsWith(Unfinished, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("whole temp", SaveNotice.ContinuedFromKey)]
    [InlineData("every file damaged", SaveNotice.ContinuedFromKey)]
    [InlineData("whole backup", SaveNotice.ContinuedKey)]
    public void The_copy_the_game_goes_on_from_is_called_older_only_when_it_is(string found, string said)
    {
        var rig = new SaveRig().Put(Main, Flipped(SaveWith(5)));
        // In each case the copy to go on from holds 6 gems. In the last, the temp file's hash no
        // longer matches but it can still be read, so it is preferred to the unreadable main and
        // backup.
        _ = found switch
        {
            "whole temp" => rig.Put(Temp, SaveWith(6)),
            "whole backup" => rig.Put(Backup, SaveWith(6)),
            _ => rig.Put(Temp, ChangedSave(5, 6)).Put(Backup, Flipped(SaveWith(4))),
        };

        rig.Launch();

        Assert.Equal(6, rig.Gems);
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal([SaveNotice.DamagedKey, said, SaveNotice.KeptKey], notice.Parts.Take(3));
        // Only the backup is called older; a temp file, even a changed one, is not.
        Assert.Equal(found == "whole backup", notice.Text.Contains("older", StringComparison.Ordinal));
    }

    [Fact]
    public void What_a_stop_in_the_middle_of_a_write_left_is_cleared_at_the_next_start()
    {
        string[] leftovers =
        [
            Temp + Unfinished,
            Backup + Unfinished,
            Main + ".damaged.2" + Unfinished,
            Temp + ".damaged" + Unfinished,
            Backup + ".last-good" + Unfinished,
            Prefs + Unfinished,
            Prefs + ".damaged" + Unfinished,
        ];
        // The damaged copy and notes.new look much like the leftovers, but neither is an
        // unfinished write of a game file, so both must survive the clearing.
        var rig = new SaveRig().Put(Main, SaveWith(5)).Put(Main + ".damaged", [1]).Put("notes.new", [2]);
        // The leftovers are whole saves with 6 gems, so a start that wrongly loaded one would not
        // show main's 5.
        foreach (var leftover in leftovers)
            rig.Put(leftover, SaveWith(6));

        rig.Launch();

        Assert.Equal(5, rig.Gems);
        Assert.DoesNotContain(leftovers, rig.Disk.Exists);
        Assert.Equal([1], rig.Disk.Read(Main + ".damaged"));
        Assert.Equal([2], rig.Disk.Read("notes.new"));
        Assert.Empty(rig.Errors);
        Assert.Empty(rig.Service.Notices);
    }

    /// <summary>A save whose first bytes were flipped, so that it no longer reads at all.</summary>
    private static byte[] Flipped(byte[] save)
    {
        // Flips the caller's array in place and returns it, so pass a fresh one; flipping it twice
        // would restore the save.
        for (var at = 0; at < 4; at++)
            save[at] ^= 0xff;
        return save;
    }
}
