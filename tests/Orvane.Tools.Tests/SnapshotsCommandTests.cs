/*
 * Drives the snapshots command's export, list and apply through ToolRun, and compares the exit
 * code, the messages and the preferences.json that is left behind. Folder makes a data folder
 * under the test's scratch folder, the command runs on it, and Read fetches the file afterwards.
 * The successes show that a snapshot replaces the preferences as a whole. The refusals expect a
 * message that names the cause and a file whose text has not changed at all.
 */
using Orvane.Desktop.Launching;

namespace Orvane.Tools.Tests;

public sealed class SnapshotsCommandTests : IDisposable
{
    /// <summary>
    /// Holds four keys in three groups, hence the count of 4 in the export and apply messages. The
    /// name is not ASCII, so text damaged on the way through export, file and apply would show.
    /// </summary>
    private const string Preferences = """
        { "integers": { "level": 3 }, "floats": { "TimeSkipSeconds": 2.5, "volume": 0.1 }, "texts": { "name": "Ёж" } }
        """;

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    public void Dispose() => scratch.Delete(recursive: true);

    [Fact]
    public void A_folder_exported_and_applied_to_another_keeps_every_preference()
    {
        // The target starts with a key that the source lacks. The comparison at the end can only
        // hold if apply removes it, so merging would fail the test.
        var (from, to) = (
            Folder("from", Preferences),
            Folder("to", """{ "integers": { "earlier": 1 }, "floats": {}, "texts": {} }""")
        );
        var snapshot = Path.Combine(scratch.FullName, "snapshot.json");

        // The JSON goes to the output and the message to the errors, so the captured output can be
        // saved as a snapshot file just as it is.
        var (code, json, errors) = Run("snapshots", "export", "--data", from);
        File.WriteAllText(snapshot, json);
        Assert.Equal((0, "[SnapshotExporter] Exported 4 keys"), (code, errors.Trim()));
        Assert.Contains("""{"Name":"TimeSkipSeconds","Value":"2.5","Kind":"Float"}""", json);

        (code, _, errors) = Run("snapshots", "apply", "--file", snapshot, "--data", to);

        Assert.Equal(0, code);
        Assert.Matches(@"Applied snapshot 'export_\d{8}_\d{6}' \(4 keys\)", errors);
        // The two files may differ in layout, so they are compared as parsed JSON.
        Assert.Equal(Normalised(File.ReadAllText(Path.Combine(from, "preferences.json"))), Normalised(Read(to)));
    }

    [Fact]
    public void The_contents_snapshots_are_listed_and_applied_by_name()
    {
        var folder = Folder("tester", Preferences);

        var (code, output, _) = Run("snapshots", "list");
        Assert.Equal(0, code);
        Assert.Matches(@"Earlier save with gems\s+2026-01-0\d \d\d:\d\d\s+3", output);

        (code, _, _) = Run("snapshots", "apply", "Earlier save with gems", "--data", folder);

        Assert.Equal(0, code);
        Assert.Contains("\"Gems\": \"5000\"", Read(folder));
        // TimeSkipSeconds was in the folder before the apply, so its absence shows that the old
        // preferences were replaced and not added to.
        Assert.DoesNotContain("TimeSkipSeconds", Read(folder));
    }

    /// <summary>
    /// In a line, {0} becomes the data folder, which also holds the bad files that the method
    /// writes; none.json is never written. The first two rows give no source and two sources, and
    /// get the same message, since apply takes either a name or a file. JSON that parses but has
    /// the wrong shape, as preferences.json has, "is not a snapshot", while text that does not
    /// parse "is not snapshot JSON".
    /// </summary>
    [Theory]
    [InlineData("apply --data {0}", "Name one snapshot")]
    [InlineData("apply First --file x.json --data {0}", "Name one snapshot")]
    [InlineData("apply Nope --data {0}", "The content has no snapshot 'Nope'")]
    [InlineData("apply First --data {0}/missing", "There is no data folder")]
    [InlineData("apply --file {0}/preferences.json --data {0}", "is not a snapshot")]
    [InlineData("apply --file {0}/broken.json --data {0}", "is not snapshot JSON")]
    [InlineData("apply --file {0}/none.json --data {0}", "none.json")]
    [InlineData("apply --file {0} --data {0}", "is a folder, not a snapshot file")]
    [InlineData("apply --file /dev/zero --data {0}", "'/dev/zero' is not a regular file, so it holds no snapshot")]
    [InlineData("apply --file {0}/pipe --data {0}", "pipe' is not a regular file, so it holds no snapshot")]
    [InlineData("apply --file {0}/large.json --data {0}", "large.json' is larger than a snapshot can be (1 MiB)")]
    [InlineData("apply --file {0}/latin1.json --data {0}", "latin1.json' is not snapshot JSON: it is not UTF-8 text")]
    [InlineData(
        "apply --file {0}/halves.json --data {0}",
        "halves.json' is not a snapshot: outside its entries, it has half of a UTF-16 pair without the other"
    )]
    [InlineData(
        "apply --file {0}/halfname.json --data {0}",
        "halfname.json' is not snapshot JSON: A member's name has half of a UTF-16 pair without the other"
    )]
    [InlineData("export", "--data")]
    public void A_mistake_gets_one_line_and_changes_nothing(string line, string says)
    {
        var folder = Folder("kept", Preferences);
        File.WriteAllText(Path.Combine(folder, "broken.json"), "{ \"Entries\": [");

        // A snapshot is a few kilobytes: this is some other file, just past the size that any could have.
        File.WriteAllText(Path.Combine(folder, "large.json"), $"{{\"Entries\":[]}}{new string(' ', 1 << 20)}");
        // 0xE9 is a letter in Latin-1, but in UTF-8 it opens a three-byte sequence. The quote
        // after it cannot continue that sequence, so the file is not valid UTF-8.
        File.WriteAllBytes(Path.Combine(folder, "latin1.json"), [.. "{\"Name\":\""u8, 0xE9, .. "\",\"Entries\":[]}"u8]);
        File.WriteAllText(Path.Combine(folder, "halves.json"), """{"Name":"\ud800","Entries":[]}""");
        // Here the half pair is in a member's name and not in a value, which is refused as bad
        // JSON and not as a bad entry.
        File.WriteAllText(
            Path.Combine(folder, "halfname.json"),
            """{"Entries":[{"\udc00":"a","Name":"b","Value":"c","Kind":"String"}]}"""
        );

        // With no writer, a pipe would hold a read for ever: a test that gets this far has already failed.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder, "pipe")))
            mkfifo.WaitForExit();

        // The folder is put in before the split at spaces, so its path must not contain one.
        var (code, output, errors) = Run(["snapshots", .. string.Format(line, folder).Split(' ')]);

        Assert.NotEqual(0, code);
        Assert.Empty(output);
        Assert.Contains(says, Assert.Single(errors.TrimEnd().Split('\n')));
        // Compared as raw text, so even rewriting the same preferences in another layout would
        // fail.
        Assert.Equal(Preferences, Read(folder));
    }

    /// <summary>
    /// Entries are counted from 1, and a name that cannot be printed or is empty leaves only the
    /// number. Rows with a good entry before the bad one show that nothing is written until all
    /// have been checked: level must stay 3 and not become 9. Member names may be in any case, as
    /// "value" is, but kinds may not: "Dword" is refused where "DWord" is known. 4294967296 is 2 to
    /// the power 32, one more than 32 bits can hold.
    /// </summary>
    [Theory]
    [InlineData("""[{"foo":1}]""", "entry 1: 'foo' is none of Name, Value, Kind")]
    [InlineData(
        """[{"Name":"a","Value":"\ud800","Kind":"String"}]""",
        "entry 1 'a': its Value has half of a UTF-16 pair without the other (such as \\ud800), which no text can hold"
    )]
    [InlineData(
        """[{"Name":"level","Value":"9","Kind":"DWord"},{"Name":"x\udfff","Value":"1","Kind":"String"}]""",
        "entry 2: its Name has half of a UTF-16 pair"
    )]
    [InlineData(
        """[{"Name":"a","Value":"x1","Kind":"DWord"}]""",
        "entry 1 'a': its value 'x1' is not a 32-bit integer"
    )]
    [InlineData(
        """[{"Name":"level","Value":"9","Kind":"DWord"},{"name":"b","value":"1,5","kind":"Float"}]""",
        "entry 2 'b': its value '1,5' is not a number"
    )]
    [InlineData("""[{"Name":"c","Value":"@","Kind":"Binary"}]""", "entry 1 'c': its value '@' is not base64")]
    [InlineData("""[{"Name":"d","Value":"4294967296","Kind":"QWord"}]""", "entry 1 'd': its value '4294967296'")]
    [InlineData("""[{"Name":"e","Value":"1","Kind":"Dword"}]""", "entry 1 'e': its kind is none of DWord")]
    [InlineData("""[{"Name":"","Value":"1","Kind":"String"}]""", "entry 1: it has no name")]
    [InlineData("""[{"Name":"f","Value":1,"Kind":"String"}]""", "entry 1 'f': its Value is not text")]
    [InlineData("""[{"Name":"g","Kind":"String"}, null]""", "entry 2: null is not an entry")]
    [InlineData(
        """[{"Name":"first_start","name":"level","Value":"1","Kind":"DWord"}]""",
        "entry 1 'first_start': it has both 'Name' and 'name', which read as one"
    )]
    public void A_snapshot_with_an_entry_that_cannot_be_applied_names_it_and_writes_nothing(string entries, string says)
    {
        var folder = Folder("kept", Preferences);
        var snapshot = Path.Combine(scratch.FullName, "snapshot.json");
        // With two dollar signs, only double braces insert a value, so the single ones stay as
        // JSON. The entries go in unchanged, with their escapes still undecoded.
        File.WriteAllText(snapshot, $$"""{"Name":"hand made","Entries":{{entries}}}""");

        var (code, output, errors) = Run("snapshots", "apply", "--file", snapshot, "--data", folder);

        Assert.Equal((1, ""), (code, output));
        var lines = errors.TrimEnd().Split('\n');
        Assert.Equal($"Nothing was applied from '{snapshot}', since it has entries that cannot be:", lines[0]);
        // After the heading there must be exactly one line, so the good entries of a row are not
        // listed.
        Assert.StartsWith($"  {says}", Assert.Single(lines[1..]));
        // The folder may hold nothing else afterwards, so a refused apply must leave no temporary
        // file, lock or backup behind.
        Assert.Equal([Path.Combine(folder, "preferences.json")], Directory.GetFileSystemEntries(folder));
        Assert.Equal(Preferences, Read(folder));
    }

    /// <summary>
    /// Member names are read without regard to case, so both spellings would fill the same member.
    /// In the second row the later list has an entry without a Kind, yet the message is about the
    /// two names, which are therefore judged before the entries.
    /// </summary>
    [Theory]
    [InlineData(
        """{"Entries":[{"Name":"first_start","Value":"1","Kind":"DWord"}],"ENTRIES":[]}""",
        "both 'Entries' and 'ENTRIES'"
    )]
    [InlineData(
        """{"Entries":[{"Name":"first_start","Value":"1","Kind":"DWord"}],"entries":[{"Name":"b","Value":"x"}]}""",
        "both 'Entries' and 'entries'"
    )]
    [InlineData("""{"Name":"kept","NAME":"other","Entries":[]}""", "both 'Name' and 'NAME'")]
    public void A_snapshot_that_names_a_member_twice_in_any_case_is_refused(string json, string says)
    {
        var folder = Folder("kept", Preferences);
        var snapshot = Path.Combine(scratch.FullName, "snapshot.json");
        File.WriteAllText(snapshot, json);

        var (code, output, errors) = Run("snapshots", "apply", "--file", snapshot, "--data", folder);

        Assert.Equal(
            (1, "", $"'{snapshot}' is not a snapshot: it has {says}, which read as one."),
            (code, output, errors.TrimEnd())
        );
        Assert.Equal(Preferences, Read(folder));
    }

    [Fact]
    public void A_content_snapshot_with_an_entry_that_cannot_be_applied_is_refused_too()
    {
        var folder = Folder("kept", Preferences);
        // This content folder gets a single file, so finding and judging a named snapshot must not
        // need the rest of the content.
        var content = scratch.CreateSubdirectory("content/config/debug").FullName;
        // The first entry is good and the second is not. The snapshot must be refused whole,
        // without Gems being written.
        File.WriteAllText(
            Path.Combine(content, "snapshots.yaml"),
            """
            asset: SnapshotStore
            snapshots:
              - name: Slip
                entries:
                  - { name: Gems, value: "5000", kind: String }
                  - { name: playtime_seconds, value: ten, kind: DWord }
            """
        );

        var (code, _, errors) = Run(
            "snapshots",
            "apply",
            "Slip",
            "--content",
            Path.Combine(scratch.FullName, "content"),
            "--data",
            folder
        );

        Assert.Equal(1, code);
        Assert.Equal(
            "Nothing was applied from the content's snapshot 'Slip', since it has entries that cannot be:\n"
                + "  entry 2 'playtime_seconds': its value 'ten' is not a 32-bit integer",
            errors.TrimEnd()
        );
        Assert.Equal(Preferences, Read(folder));
    }

    [Fact]
    public void Damaged_preferences_are_not_exported_nor_changed_and_are_kept_when_a_snapshot_replaces_them()
    {
        // The JSON stops before its closing braces, so it cannot be parsed.
        const string damaged = """{ "integers": { "level": 3 """;
        var folder = Folder("damaged", damaged);

        var (code, output, errors) = Run("snapshots", "export", "--data", folder);

        // The output must be empty, so that a caller who redirects it to a file does not get part
        // of a snapshot.
        Assert.Equal((1, ""), (code, output));
        Assert.Contains("Cannot understand", errors);
        Assert.EndsWith("Nothing was exported.", errors.TrimEnd());
        // A failed export only reads: it must not set the damaged file aside, as the apply further
        // down does.
        Assert.Equal([Path.Combine(folder, "preferences.json")], Directory.GetFileSystemEntries(folder));
        Assert.Equal(damaged, Read(folder));

        (code, _, errors) = Run("snapshots", "apply", "Earlier save with gems", "--data", folder);

        Assert.Equal(0, code);
        Assert.Contains("Applied snapshot 'Earlier save with gems' (3 keys)", errors);
        // Apply does not need to understand the old preferences, since it replaces them. It keeps
        // their exact text beside the new file, so nothing that could still be rescued is lost.
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(folder, "preferences.json.damaged")));
        Assert.Contains("\"Gems\": \"5000\"", Read(folder));
    }

    [Fact]
    public void A_folder_that_the_game_is_playing_on_is_left_alone()
    {
        var folder = Folder("playing", Preferences);
        // Holds the lock until the method ends. The command runs in this same process, so the lock
        // has to turn away a second holder even here.
        using var game = new DataFolderLock(folder);

        var (code, _, errors) = Run("snapshots", "apply", "First launch", "--data", folder);

        Assert.Equal((1, $"Orvane is already running on the data folder '{folder}'."), (code, errors.Trim()));
        Assert.Equal(Preferences, Read(folder));
    }

    private static string Read(string folder) => File.ReadAllText(Path.Combine(folder, "preferences.json"));

    /// <summary>
    /// Parsing and writing again removes differences of white space, but the order of the members
    /// is kept and still counts.
    /// </summary>
    private static string Normalised(string json) => System.Text.Json.Nodes.JsonNode.Parse(json)!.ToJsonString();

    /// <summary>
    /// Returns the full path of a new data folder. The preferences are written as given, without a
    /// check, so a test can pass damaged text.
    /// </summary>
    private string Folder(string name, string preferences)
    {
        var folder = scratch.CreateSubdirectory(name).FullName;
        File.WriteAllText(Path.Combine(folder, "preferences.json"), preferences);
        return folder;
    }

    private static (int Code, string Output, string Errors) Run(params string[] args) => ToolRun.Run(args);
}
