using Orvane.Game.UserData;
using static Orvane.Game.Tests.UserData.SaveRig;

namespace Orvane.Game.Tests.UserData;

public sealed class SaveDamageTests
{
    // The temp file is renamed over the main file; the main file itself is moved when it is kept aside.
    private const string ReplaceMain = "Move " + Temp;
    private const string MoveMainAside = "Move " + Main;

    private const string Prefs = Engine.Storage.Preferences.FileName;

    private static readonly DateTime Earlier = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private static readonly DateTime Later = Earlier.AddMinutes(1);

    [Fact]
    public void A_changed_main_file_loads_but_the_backup_it_replaces_is_kept_under_a_name_of_its_own()
    {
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
        Assert.Equal(
            [5, 1e6],
            new[] { "", ".2" }.Select(number => rig.GemsIn(Backup + SaveFiles.LastGoodSuffix + number))
        );
    }

    [Fact]
    public void A_changed_temp_file_that_loads_first_keeps_the_main_file_it_replaces_too()
    {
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
        var main = EnvelopeWithoutGameData(Later);
        var rig = new SaveRig()
            .Put(Main, main)
            .Put(Temp, temp == "changed temp" ? ChangedSave(4, 1e6, Earlier) : SaveWith(4, Earlier))
            .Put(Backup, SaveWith(2))
            .Launch();

        Assert.Equal(rig.Gems, rig.GemsIn(Main));
        Assert.Equal(main, rig.Disk.Read(Main + Engine.Storage.FileSystemExtensions.DamagedSuffix));
        Assert.False(rig.Disk.Exists(Main + SaveFiles.LastGoodSuffix));
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal(parts, string.Join(' ', notice.Parts));
        Assert.DoesNotContain(Main + SaveFiles.LastGoodSuffix, notice.Text);
        if (temp == "changed temp")
            Assert.Equal(2, rig.GemsIn(Backup + SaveFiles.LastGoodSuffix));
    }

    // A whole envelope with a time, but with no game in it.
    private static byte[] EnvelopeWithoutGameData(DateTime savedAt)
    {
        var output = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePack.MessagePackWriter(output);
        writer.WriteMapHeader(3);
        writer.Write("time");
        writer.Write(savedAt);
        writer.Write("data");
        writer.WriteMapHeader(0);
        writer.Write("hash");
        writer.Write("00");
        writer.Flush();
        return output.WrittenSpan.ToArray();
    }

    [Fact]
    public void A_changed_main_file_without_a_backup_is_told_and_nothing_else_is_written()
    {
        var rig = new SaveRig().Put(Main, ChangedSave(5, 9)).Launch();

        Assert.Equal([SaveNotice.ChangedKey], Assert.Single(rig.Service.Notices).Parts);
        Assert.False(rig.Disk.Exists(Backup + SaveFiles.LastGoodSuffix));
        Assert.Equal(9, rig.GemsIn(Backup));
    }

    [Fact]
    public void A_backup_that_cannot_be_kept_is_not_replaced_by_the_changed_save()
    {
        var rig = new SaveRig().Put(Main, ChangedSave(5, 1e6)).Put(Backup, SaveWith(5));
        rig.Faults.Fails = (_, operation) => operation.Contains(SaveFiles.LastGoodSuffix);
        rig.Launch();

        Assert.Equal((1e6, 5), (rig.GemsIn(Main), rig.GemsIn(Backup)));
        Assert.Contains(Backup, Assert.Single(rig.Service.Notices).Text);
    }

    [Fact]
    public void While_the_main_file_cannot_be_replaced_every_save_reaches_the_temp_file_and_the_next_start_loads_it()
    {
        var rig = new SaveRig().Put(Main, SaveWith(2)).Launch();
        rig.Faults.Fails = (_, operation) => operation == ReplaceMain;

        rig.Gems = 3;
        rig.RunToNextAutosave();
        rig.Gems = 4;
        Assert.False(rig.Service.ForceSave());
        Assert.Equal((2, 4), (rig.GemsIn(Main), rig.GemsIn(Temp)));
        Assert.Equal([SaveNotice.NotReplacedKey], Assert.Single(rig.Service.Notices).Parts);

        // Still held at the next start: the older main file reads, but the newer temp file wins.
        Assert.Equal(4, rig.Launch().Gems);
        Assert.Contains(rig.Log, entry => entry.Message == "[GameDataService] Loaded from Temp successfully");
        rig.Gems = 5;
        rig.Service.ForceSave();
        Assert.Equal((2, 5, 2), (rig.GemsIn(Main), rig.GemsIn(Temp), rig.GemsIn(Backup)));

        rig.Faults.Fails = (_, _) => false;
        Assert.Equal([5, 5, 5], new[] { rig.Launch().Gems, rig.GemsIn(Main), rig.GemsIn(Backup) });
        Assert.False(rig.Disk.Exists(Temp));
        Assert.Empty(rig.Service.Notices);
    }

    [Theory]
    [InlineData("later temp", 2, "")]
    [InlineData("earlier temp", 2, "SAVE_TEMP_AHEAD SAVE_LAST_GOOD")]
    [InlineData("temp without a time", 2, "SAVE_TEMP_AHEAD SAVE_LAST_GOOD")]
    [InlineData("cut later temp", 1, "")]
    [InlineData("empty temp", 1, "")]
    public void A_temp_file_loads_before_the_main_file_whatever_its_time_unless_a_stop_cut_it_short(
        string temp,
        double gems,
        string parts
    )
    {
        var main = SaveWith(1, Earlier.AddSeconds(30));
        var rig = new SaveRig()
            .Put(Main, main)
            .Put(
                Temp,
                temp switch
                {
                    "later temp" => SaveWith(2, Later),
                    "earlier temp" => SaveWith(2, Earlier),
                    "cut later temp" => SaveWith(2, Later)[..60],
                    "empty temp" => [],
                    _ => WithoutTime(SaveWith(2)),
                }
            )
            .Launch();

        Assert.Equal((gems, gems, gems), (rig.Gems, rig.GemsIn(Main), rig.GemsIn(Backup)));

        // A temp file cut by a crash is an everyday leftover, and is neither an error nor worth a notice. A main file
        // that bears a later time than the temp file that replaces it is kept, since one of the clocks was wrong.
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
        rig.Gems = 8;
        rig.RunToNextAutosave();
        Assert.Equal(ahead, rig.Disk.Read(Main));
        Assert.Equal(8, rig.GemsIn(Temp));
        Assert.Equal(ahead, rig.Disk.Read(Main + SaveFiles.LastGoodSuffix));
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
        Assert.False(rig.Disk.Exists(Main + SaveFiles.LastGoodSuffix + ".2"));
        rig.Faults.Fails = (_, _) => false;
        Assert.Equal([8, 8, 8], new[] { rig.Launch().Gems, rig.GemsIn(Main), rig.GemsIn(Backup) });
        Assert.Equal(ahead, rig.Disk.Read(Main + SaveFiles.LastGoodSuffix));
    }

    [Fact]
    public void A_main_file_that_cannot_be_kept_before_the_temp_file_replaces_it_is_left_as_it_is()
    {
        var ahead = SaveWith(1, Later);
        var rig = new SaveRig().Put(Main, ahead).Put(Temp, SaveWith(2, Earlier));
        rig.Faults.Fails = (_, operation) => operation.Contains(SaveFiles.LastGoodSuffix);
        rig.Launch();
        rig.Gems = 3;
        rig.RunToNextAutosave();

        Assert.Equal(ahead, rig.Disk.Read(Main));
        Assert.Equal(3, rig.GemsIn(Temp));
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal([SaveNotice.TempAheadKey, SaveNotice.MainNotKeptKey], notice.Parts);
    }

    [Theory]
    [InlineData("flipped")]
    [InlineData("garbage")]
    [InlineData("no game data")]
    [InlineData("unreadable")]
    public void A_temp_file_that_fails_to_load_for_any_reason_but_a_cut_is_kept_and_told(string damage)
    {
        var later = SaveWith(2, Later);
        byte[] temp = damage switch
        {
            "flipped" => [.. later[..4].Select(value => (byte)~value), .. later[4..]],
            "garbage" => [0xc1, 0xc1, 0xc1],
            "no game data" => MessagePack.MessagePackSerializer.ConvertFromJson("""{"data":{},"hash":"00"}"""),
            _ => later,
        };
        var rig = new SaveRig().Put(Main, SaveWith(1, Earlier)).Put(Temp, temp);
        if (damage == "unreadable")
            rig.Faults.Fails = (_, operation) => operation == "Read " + Temp;
        rig.Launch();
        rig.Faults.Fails = (_, _) => false;
        rig.Gems = 3;
        rig.RunToNextAutosave();

        var keptAs =
            Temp
            + (damage == "unreadable" ? SaveFiles.UnreadableSuffix : Engine.Storage.FileSystemExtensions.DamagedSuffix);
        Assert.Equal(temp, rig.Disk.Read(keptAs));
        Assert.Equal((3, 1), (rig.GemsIn(Main), rig.GemsIn(Backup)));
        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal([SaveNotice.DamagedKey, SaveNotice.ContinuedKey, SaveNotice.KeptKey], notice.Parts);
        Assert.Contains(Temp, notice.Text);
        Assert.Contains(keptAs, notice.Text);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_looked_in_is_told_and_never_written()
    {
        var main = SaveWith(4);
        var rig = new SaveRig { Folder = "saves" }.Put(Path.Combine("saves", Main), main);
        rig.Faults.Fails = (_, operation) => operation.StartsWith("Look in");
        rig.Launch();

        // A new game, which the player may play but which is never saved.
        Assert.Equal(0, rig.Gems);
        rig.Gems = 9;
        rig.RunToNextAutosave();
        Assert.False(rig.Service.ForceSave());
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
        var rig = new SaveRig()
            .Put(Main, [1])
            .Put(Backup, damage == "damaged main and changed backup" ? ChangedSave(5, 6) : SaveWith(5));
        if (damage == "all damaged")
            rig.Put(Temp, [2]).Put(Backup, [3]);
        if (damage.StartsWith("unreadable"))
            rig.Faults.Fails = (_, operation) =>
                operation == "Read " + Main || (damage.EndsWith("nowhere") && operation == MoveMainAside);
        var main = rig.Disk.Read(Main);

        rig.Launch().RunToNextAutosave();
        rig.Service.ForceSave();

        var notice = Assert.Single(rig.Service.Notices);
        Assert.Equal(parts, string.Join(' ', notice.Parts));
        Assert.Contains(named, notice.Text);
        if (damage.EndsWith("nowhere"))
            Assert.Equal(main, rig.Disk.Read(Main));
    }

    [Fact]
    public void Saves_that_fail_as_the_player_plays_are_told_once()
    {
        var rig = new SaveRig().Launch();
        Assert.Empty(rig.Service.Notices);
        var told = new List<SaveNotice>();
        rig.Service.NoticeAdded += told.Add;

        rig.Faults.Fails = (_, operation) => operation.StartsWith("Write");
        rig.RunToNextAutosave();
        rig.RunToNextAutosave();
        Assert.False(rig.Service.ForceSave());

        Assert.Equal([SaveNotice.FailedKey], Assert.Single(told).Parts);
        Assert.Equal(told, rig.Service.Notices);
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
        var stored = failedLoad == "" ? settings[..^4] : settings;
        var rig = new SaveRig().Put(Prefs, stored);
        rig.Faults.Fails = (_, operation) => operation == failedLoad || operation == failedKeeping;
        rig.Launch();

        var notice = Assert.Single(rig.Service.Notices);
        if (keptAs is null)
        {
            Assert.Equal([SaveNotice.SettingsLostKey, SaveNotice.SettingsNotKeptKey], notice.Parts);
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

        rig.Faults.Fails = (_, operation) => operation == ReplaceMain;
        rig.RunToNextAutosave();
        rig.RunToNextAutosave();
        rig.Faults.Fails = (_, operation) => operation.StartsWith("Write");
        rig.RunToNextAutosave();
        Assert.False(rig.Service.ForceSave());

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
        var locale = Texts.Locale;
        try
        {
            foreach (var key in SaveNotice.Keys)
            {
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
                Assert.True(texts.All(text => text.Length > 20 && !text.Contains('{')), string.Join(" | ", texts));
                Assert.True(texts[1].Any(letter => letter is >= 'а' and <= 'я'), $"{key} has no Russian text");
            }
        }
        finally
        {
            Texts.Locale = locale;
        }
    }

    private static byte[] WithoutTime(byte[] save)
    {
        var time = Convert.FromHexString("a474696d65");
        var at = save.AsSpan().IndexOf(time);
        var length = time.Length + (save[at + time.Length] == 0xd7 ? 10 : 6);
        return [(byte)(save[0] - 1), .. save[1..at], .. save[(at + length)..]];
    }
}
