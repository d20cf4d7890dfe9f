/*
 * Runs the whole game on storage that fails and checks three things: play goes on, the player is
 * told, and good data is not lost. Faults come from TroubledFiles, which acts like a full or
 * read-only disk, or from FaultyFiles, which fails chosen operations by name. Each test first
 * makes a known good save, switches the fault on, changes the gems and saves again, then lifts the
 * fault and starts anew. The gem counts then tell which save was loaded.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player;
using Orvane.Game.UserData;

namespace Orvane.Game.Tests.UserData;

public sealed class StorageFailureTests
{
    /// <summary>
    /// FullDisk breaks writes only, after part of the bytes has landed; ReadOnlyFolder refuses
    /// writes, moves and deletes. Reading works in both.
    /// </summary>
    public enum Trouble
    {
        FullDisk,
        ReadOnlyFolder,
    }

    private static readonly string[] Kept = [SaveFiles.SaveFileName, SaveFiles.BackupFileName, Preferences.FileName];

    [Theory]
    [InlineData(Trouble.FullDisk)]
    [InlineData(Trouble.ReadOnlyFolder)]
    public void A_disk_that_takes_nothing_is_logged_play_goes_on_and_the_old_save_stays_whole(Trouble trouble)
    {
        var disk = new TroubledFiles();
        var data = new DataFolder("save", disk);
        using var game = TestGame.Start(options => options with { Data = data }).Restart();
        game.Get<PlayerModel>().Gems = 300;
        Assert.True(game.Get<GameDataService>().ForceSave());
        // ToList reads the files now, while the disk is healthy. Left lazy, the query would run at
        // the comparison and compare the later files with themselves.
        var saved = Kept.Select(file => disk.Contents(data.PathOf(file))).ToList();

        disk.Trouble = trouble;
        game.ExpectError("[GameDataService] Error saving").ExpectError("[Preferences] Cannot write");
        // Changes a setting as well as the gems, so that both the preferences file and the save
        // have something to write.
        game.Get<UserModel>().MusicVolume.Value = 0.25f;
        game.Get<PlayerModel>().Gems = 900;
        Assert.False(game.Get<GameDataService>().ForceSave());

        // The player reads why in the system's own words, not a guess.
        var told = Assert.Single(game.Get<GameDataService>().Notices);
        Assert.Equal([SaveNotice.FailedKey], told.Parts);
        Assert.Contains(trouble == Trouble.FullDisk ? "No space left on device" : "is denied", told.Text);
        var before = game.Hero.Transform.Position;
        game.Steer(Vector2.UnitX, 12);
        Assert.True(Vector3.Distance(before, game.Hero.Transform.Position) > 1);
        // Quitting while the disk is still in trouble also puts any last write on the way out to
        // the test.
        game.Quit();

        Assert.Equal(saved, Kept.Select(file => disk.Contents(data.PathOf(file))));
        Assert.DoesNotContain(
            disk.Names,
            name => name.EndsWith(FileSystemExtensions.UnfinishedSuffix, StringComparison.Ordinal)
        );
        // The next start finds the last values that reached the disk, 300 gems and volume 0.5; the
        // 900 and 0.25 were never stored.
        disk.Trouble = null;
        game.Launch();
        Assert.Equal((300, 0.5f), (game.Get<PlayerModel>().Gems, game.Get<UserModel>().MusicVolume.Value));
    }

    [Fact]
    public void A_main_file_out_of_reach_at_start_is_kept_aside_the_player_is_told_and_the_session_is_saved()
    {
        var disk = new MemoryFiles();
        var faults = new FaultyFiles(disk);
        var data = new DataFolder("save", faults);
        using var game = TestGame.Start(options => options with { Data = data }).Restart();
        game.Get<PlayerModel>().Gems = 300;
        // A healthy restart shows no card, so the one seen later comes from the locked file.
        Assert.False(game.Restart().Run(1).IsShown("SaveNotice/Card"));
        game.Get<PlayerModel>().Gems = 500;
        game.Quit();

        // The main file stays locked through every read of the start, and is free again once the game runs.
        var lockedReads = 0;
        // The counter rises only when the name matches, because && stops at the first false. Reads
        // 1 to 3 of main fail and the fourth succeeds.
        faults.Fails = (_, operation) => operation == "Read game_data.bin" && ++lockedReads <= 3;
        game.ExpectError("[GameDataService] Failed to load from Main").Launch().Run(1);

        // Main holds 500, but it could not be read, so the run goes on from an older copy with
        // 300.
        Assert.Equal(300, game.Get<PlayerModel>().Gems);
        var told = game.TextOf("SaveNotice/Card");
        Assert.StartsWith(
            LocalizationStrings.Get(SaveNotice.DamagedKey).Replace("{files}", SaveFiles.SaveFileName),
            told
        );
        Assert.Contains(SaveFiles.SaveFileName + SaveFiles.UnreadableSuffix, told);
        Assert.False(game.Run(10).IsShown("SaveNotice/Card"));
        game.Get<PlayerModel>().Gems = 350;
        Assert.True(game.Get<GameDataService>().ForceSave());
        game.Quit();

        // Tuple items are evaluated from left to right, so the launch comes before the look at the
        // card.
        Assert.Equal((350, false), (game.Launch().Get<PlayerModel>().Gems, game.IsShown("SaveNotice/Card")));
        var keptAside = data.PathOf(SaveFiles.SaveFileName + SaveFiles.UnreadableSuffix);
        // Read from the disk beneath the fault layer: the locked save was kept whole, with the 500
        // gems that the session could not load.
        Assert.Equal(500, SaveRig.GemsOf(disk.Read(keptAside)));
    }

    [Fact]
    public void A_main_file_held_by_another_program_is_told_while_playing_once_and_the_next_start_goes_on_from_the_temp_file()
    {
        var faults = new FaultyFiles(new MemoryFiles());
        var data = new DataFolder("save", faults);
        using var game = TestGame.Start(options => options with { Data = data }).Restart();
        game.Get<PlayerModel>().Gems = 300;
        Assert.False(game.Run(6).IsShown("SaveNotice/Card"));

        // The temp file can still be written but cannot take main's place, so new progress stays
        // in the temp file.
        faults.Fails = (_, operation) => operation == "Move " + SaveFiles.TempFileName;
        game.ExpectError("[GameDataService] Error saving");
        game.Get<PlayerModel>().Gems = 400;
        // Nothing here calls ForceSave, so the failure has to come from a timed save within these
        // six seconds.
        var told = game.Run(6).TextOf("SaveNotice/Card");
        Assert.Contains(SaveFiles.TempFileName, told);
        // Only the first 30 characters are compared, enough to tell this message from the others.
        Assert.StartsWith(
            LocalizationStrings.Get(SaveNotice.NotReplacedKey).Replace("{file}", SaveFiles.SaveFileName)[..30],
            told
        );
        // The fault lasts, yet the card goes away and, even after the next change in gems, does
        // not come back.
        Assert.False(game.Run(15).IsShown("SaveNotice/Card"));
        game.Get<PlayerModel>().Gems = 500;
        Assert.False(game.Run(6).IsShown("SaveNotice/Card"));
        game.Quit();

        faults.Fails = (_, _) => false;
        // Main was last replaced with 300 gems, so 500 can only come from the temp file, and going
        // on from it needs no notice.
        Assert.Equal((500, false), (game.Launch().Get<PlayerModel>().Gems, game.Run(1).IsShown("SaveNotice/Card")));
    }

    /// <summary>Files in memory on a disk that can fill up or turn read-only.</summary>
    private sealed class TroubledFiles : IFileSystem
    {
        private readonly MemoryFiles inner = new();
        /// <summary>
        /// A set of the paths written or moved to, with the values unused. Names drops those that
        /// no longer exist, so deleting needs no update here.
        /// </summary>
        private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> names = [];

        public Trouble? Trouble { get; set; }

        /// <summary>The files there are, in no order.</summary>
        public IEnumerable<string> Names => names.Keys.Where(inner.Exists);

        /// <summary>
        /// Hex text lets contents be compared as plain strings, and a missing file gives "none"
        /// instead of an exception.
        /// </summary>
        public string Contents(string path) => inner.Exists(path) ? Convert.ToHexString(inner.Read(path)) : "none";

        public bool Exists(string path) => inner.Exists(path);

        public bool IsFile(string path) => inner.IsFile(path);

        public byte[] Read(string path) => inner.Read(path);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            if (Trouble == StorageFailureTests.Trouble.ReadOnlyFolder)
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            if (Trouble == StorageFailureTests.Trouble.FullDisk)
            {
                // What fitted before the disk ran out.
                inner.Write(path, bytes[..(bytes.Length / 3)]);
                // Recorded although the write fails, so that a partial file left behind shows up
                // in Names and the test can catch it.
                names[path] = true;
                throw new IOException("No space left on device : '" + path + "'", 28);
            }
            inner.Write(path, bytes);
            names[path] = true;
        }

        public void Move(string path, string target)
        {
            // A full disk does not stop a move, as renaming needs no room for the contents.
            if (Trouble == StorageFailureTests.Trouble.ReadOnlyFolder)
                throw new IOException($"Read-only file system : '{path}' -> '{target}'", 30);
            inner.Move(path, target);
            names[target] = true;
        }

        public void Delete(string path)
        {
            // Deleting still works on a full disk, which lets the game clear away a partly written
            // file.
            if (Trouble == StorageFailureTests.Trouble.ReadOnlyFolder)
                throw new IOException($"Read-only file system : '{path}'", 30);
            inner.Delete(path);
        }
    }
}
