/*
 * Checks that preferences survive from run to run and that a file which fails to load is not lost.
 * A test prepares the file, gives the run a DataFolder, and reads a value, which loads the file.
 * It then sets values and calls Flush or disposes the run, which is when the disk may change, and
 * inspects Preferences.Trouble, the logged errors and the files. The disk is either a real
 * ScratchFolder or DiskOf, which keeps files in memory and fails on request.
 */
using System.Text;
using Orvane.Engine.Storage;

namespace Orvane.Engine.Tests.Storage;

public sealed class PreferencesTests : EngineTest
{
    [Fact]
    public void Values_outlive_the_run_on_disk_and_keep_their_kind()
    {
        var directory = Directory.CreateTempSubdirectory();
        // The folder does not exist, so saving has to create it.
        var folder = new DataFolder(Path.Combine(directory.FullName, "not yet made"));
        Run.Provide(folder);
        Preferences.SetInt("Count", 3);
        Preferences.SetFloat("volume", 2);
        Preferences.SetString("name", "Ёж");
        // There is no Flush here: ending the run is what saves the values.
        Run.Dispose();

        using var next = Runtime.Start().Provide(folder);
        Assert.Equal(
            (3, 2f, "Ёж"),
            (Preferences.GetInt("Count"), Preferences.GetFloat("volume"), Preferences.GetString("name"))
        );
        // The value 2 was stored as a float, so reading it as an integer gives the default even
        // though it is whole.
        Assert.Equal(-1, Preferences.GetInt("volume", -1));
        Assert.Null(Preferences.Trouble);
        directory.Delete(recursive: true);
    }

    /// <summary>
    /// The cases are an empty file, a JSON null, text cut off in the middle, and complete JSON in
    /// which one section is null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"integers":{"a":1""")]
    [InlineData("""{"integers":{"a":1},"floats":null,"texts":{}}""")]
    public void A_damaged_file_is_kept_aside_and_the_defaults_apply(string text)
    {
        var (files, path) = (DataFolder.Current.Files, DataFolder.Current.PathOf(Preferences.FileName));
        files.Write(path, Encoding.UTF8.GetBytes(text));

        // In the last two cases "a" is there in the text, but nothing is taken from a file that is
        // damaged as a whole. This read loads the file and leaves the disk alone; the Flush below
        // makes the copy.
        Assert.False(Preferences.Has("a"));
        Assert.False(files.Exists(path + ".damaged"));
        Preferences.Flush();

        Assert.Single(TakeErrors());
        Assert.Equal(text, Encoding.UTF8.GetString(files.Read(path + ".damaged")));
    }

    [Theory]
    [InlineData("Read preferences.json", "")]
    [InlineData("Read preferences.json", "Move preferences.json")]
    [InlineData("", "Write preferences.json.damaged.new")]
    public void A_file_that_could_not_be_loaded_is_kept_whole_before_anything_is_written_in_its_place(
        string failedLoad,
        string failedKeeping
    )
    {
        // The three cases are a file that cannot be read but can be moved, one that can be neither
        // read nor moved, and a damaged one whose copy cannot be written. An empty entry makes
        // nothing fail.
        var disk = new DiskOf(new MemoryFiles()) { Fails = [failedLoad, failedKeeping] };
        var folder = new DataFolder("data", disk);
        var path = folder.PathOf(Preferences.FileName);
        byte[] earlier = Encoding.UTF8.GetBytes("""{ "integers": {}, "floats": {}, "texts": { "locale": "ru" } }""");
        // Dropping the last three characters removes both closing braces, so the text no longer
        // parses. Where the read itself fails, the bytes stay whole.
        var old = failedLoad == "" ? earlier[..^3] : earlier;
        disk.Write(path, old);
        // Holds the first name for a moved file, so the move must go to ".unreadable.2" and leave
        // these bytes as they are.
        disk.Write(path + ".unreadable", "kept before"u8);
        Run.Provide(folder);

        Assert.Equal("en", Preferences.GetString("locale", "en"));
        // Loading has failed, but a read alone neither moves nor copies anything; the trouble
        // stays unsettled until something is to be written.
        Assert.Equal([path, path + ".unreadable"], disk.Paths);
        var trouble = Preferences.Trouble!;
        Assert.Equal((path, failedLoad != "", false), (trouble.Path, trouble.IsUnreadable, trouble.IsSettled));
        Preferences.SetString("locale", "de");
        Preferences.Flush();
        // A repeated Flush, and the end of the run, must not try or report the same thing again:
        // the error counts below allow for one report of each kind.
        Preferences.Flush();
        Run.Dispose();

        var (moved, copied) = (path + ".unreadable.2", path + ".damaged");
        Assert.True(trouble.IsSettled);
        Assert.Equal(
            failedKeeping != "" ? (null, true) : (failedLoad == "" ? copied : moved, false),
            (trouble.KeptAs, trouble.CannotBeKept)
        );
        if (failedKeeping != "")
        {
            // If the old file cannot be kept, it wins over the new settings: "de" is not written,
            // and the bytes stay as they were.
            Assert.Equal(old, disk.Contents(path));
            Assert.DoesNotContain(moved, disk.Paths);
            var errors = TakeErrors();
            Assert.Equal(2, errors.Count);
            Assert.Contains("so this run's preferences are not written over it", errors[^1]);
        }
        else
        {
            Assert.Equal(old, disk.Contents(failedLoad == "" ? copied : moved));
            Assert.Equal("kept before", Encoding.UTF8.GetString(disk.Contents(path + ".unreadable")));
            Assert.Contains("\"locale\": \"de\"", Encoding.UTF8.GetString(disk.Contents(path)));
            Assert.Single(TakeErrors());
        }
    }

    // A pipe left unchecked would hold the start for ever: a test that gets this far has already failed.
    [Theory(Timeout = 60_000)]
    [InlineData("pipe", Preferences.FileName, Preferences.FileName + ".unreadable")]
    [InlineData("folder", Preferences.FileName, Preferences.FileName + ".unreadable")]
    [InlineData("folder", Preferences.FileName + ".damaged", Preferences.FileName + ".damaged.2")]
    [InlineData("pipe", Preferences.FileName + ".damaged", Preferences.FileName + ".damaged.2")]
    public async Task Whatever_holds_the_names_on_disk_the_settings_load_and_what_did_not_load_is_kept(
        string kind,
        string name,
        string keptAs
    )
    {
        using var scratch = new ScratchFolder();
        var damaged = "{ \"integers\": "u8.ToArray();
        // If the kind is to hold the ".damaged" name, the preferences file itself must be a
        // damaged one, so that a copy is needed and has to go to ".damaged.2". Otherwise the pipe
        // or folder stands at the preferences name and is itself moved aside.
        if (name != Preferences.FileName)
            File.WriteAllBytes(scratch.PathOf(Preferences.FileName), damaged);
        scratch.Make(kind, name);
        Run.Provide(new DataFolder(scratch.Root));

        // Runs on a worker so that the timeout can end the test if a read blocks on the pipe.
        await Task.Run(() =>
        {
            Assert.Equal("en", Preferences.GetString("locale", "en"));
            Preferences.SetString("locale", "de");
            Preferences.Flush();
        });

        var trouble = Preferences.Trouble!;
        Assert.Equal((scratch.PathOf(keptAs), false), (trouble.KeptAs, trouble.CannotBeKept));
        if (name == Preferences.FileName)
            Assert.Equal(kind, ScratchFolder.KindOf(trouble.KeptAs!));
        else
        {
            // What held the ".damaged" name is still there, and the copy beside it has the exact
            // bytes that did not load.
            Assert.Equal(kind, ScratchFolder.KindOf(scratch.PathOf(name)));
            Assert.Equal(damaged, File.ReadAllBytes(trouble.KeptAs!));
        }
        Assert.Contains("\"locale\": \"de\"", File.ReadAllText(scratch.PathOf(Preferences.FileName)));
        Assert.DoesNotContain(scratch.Names(), entry => entry.EndsWith(FileSystemExtensions.UnfinishedSuffix));
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// A double of 2 keeps its ".0" so that it differs from the integer 2, a float is written in
    /// its own short form, and NaN becomes a string. In text the quote, backslash and control
    /// characters are escaped, but not letters, emoji or angle brackets. The spaces in the raw
    /// literal keep its quotes apart from the delimiters, and Trim removes them.
    /// </summary>
    [Theory]
    [InlineData(2.0, "2.0")]
    [InlineData(0.15f, "0.15")]
    [InlineData(1e20, "1E+20")]
    [InlineData(2, "2")]
    [InlineData(double.NaN, "\"NaN\"")]
    [InlineData("<ё😀> \"\\\n\u0001", """ "<ё😀> \"\\\n\u0001" """)]
    public void Json_marks_fractions_and_escapes_only_what_it_must(object value, string json) =>
        Assert.Equal(json.Trim(), Json.Write(value));

    [Theory]
    [InlineData("Read preferences.json")]
    [InlineData("")]
    public void Reading_a_file_that_could_not_be_loaded_changes_nothing_on_disk(string failedLoad)
    {
        var disk = new DiskOf(new MemoryFiles()) { Fails = [failedLoad] };
        var folder = new DataFolder("data", disk);
        // Cut-off JSON, so the load fails even in the case where the read succeeds.
        disk.Write(folder.PathOf(Preferences.FileName), "{ \"integers\": "u8);
        Run.Provide(folder);

        Assert.Empty(Preferences.All);
        // Nothing was set, so ending the run must leave the file as it is and make no copy.
        Run.Dispose();

        Assert.Single(TakeErrors());
        Assert.Equal([folder.PathOf(Preferences.FileName)], disk.Paths);
        Assert.Equal("{ \"integers\": ", Encoding.UTF8.GetString(disk.Contents(folder.PathOf(Preferences.FileName))));
    }

    /// <summary>Files on which the named operations fail, such as "Read preferences.json", as they would on a disk.</summary>
    private sealed class DiskOf(MemoryFiles inner) : IFileSystem
    {
        /// <summary>
        /// Names written through this wrapper, kept in step by Write, Move and Delete so that Paths
        /// can list them.
        /// </summary>
        private readonly HashSet<string> paths = [];

        public string[] Fails { get; init; } = [];

        /// <summary>The files that are there now, in the order of their names.</summary>
        public string[] Paths => [.. paths.Order(StringComparer.Ordinal)];

        public bool Exists(string path) => inner.Exists(path);

        public bool IsFile(string path) => inner.IsFile(path);

        /// <summary>The bytes of a file, whatever fails.</summary>
        public byte[] Contents(string path) => inner.Read(path);

        public byte[] Read(string path) => Passes("Read", path) ? Contents(path) : throw Denied(path);

        /// <summary>
        /// Fails before anything is stored, so a refused write leaves neither bytes nor a name.
        /// </summary>
        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            if (!Passes("Write", path))
                throw new IOException("No space left on device.");
            inner.Write(path, bytes);
            paths.Add(path);
        }

        /// <summary>
        /// The name checked is the source, not the target: "Move preferences.json" stops that file
        /// from being moved anywhere.
        /// </summary>
        public void Move(string path, string target)
        {
            if (!Passes("Move", path))
                throw Denied(path);
            inner.Move(path, target);
            paths.Remove(path);
            paths.Add(target);
        }

        public void Delete(string path)
        {
            inner.Delete(path);
            paths.Remove(path);
        }

        /// <summary>
        /// This type is not an IOException, unlike the one Write throws, so callers meet both.
        /// </summary>
        private static UnauthorizedAccessException Denied(string path) =>
            new($"Access to the path '{path}' is denied.");

        /// <summary>
        /// Compares without the folder: reading "preferences.json" in "data" matches "Read
        /// preferences.json". The text built here has a space in it, so an empty entry cannot
        /// match.
        /// </summary>
        private bool Passes(string operation, string path) => !Fails.Contains($"{operation} {Path.GetFileName(path)}");
    }
}
