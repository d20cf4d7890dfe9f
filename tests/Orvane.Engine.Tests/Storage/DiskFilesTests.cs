/*
 * Checks DiskFiles against a real disk, where a name may be held by a folder, a pipe or a link
 * instead of a file. A test puts such things in a ScratchFolder, calls DiskFiles on their paths,
 * and then looks at what is left and of what kind it is. xUnit makes a new instance of the class
 * for each test case, so the cases do not share a folder, and Dispose removes it.
 */
using Orvane.Engine.Storage;

namespace Orvane.Engine.Tests.Storage;

public sealed class DiskFilesTests : IDisposable
{
    // A pipe with no writer would hold a read for ever: a test that gets this far has already failed.
    private const int Stuck = 60_000;

    private readonly DiskFiles disk = new();
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Theory]
    [InlineData("file", true)]
    [InlineData("folder", false)]
    [InlineData("pipe", false)]
    [InlineData("link to a file", true)]
    [InlineData("link to a folder", false)]
    [InlineData("link to nothing", false)]
    public void Anything_at_a_name_holds_it_but_only_a_file_counts_as_one(string kind, bool isFile)
    {
        var name = scratch.Make(kind, "save.damaged");

        // A link to nothing still exists as an entry, so its name is not free, though there is no
        // file to read.
        Assert.Equal((true, isFile), (disk.Exists(name), disk.IsFile(name)));
        Assert.Equal(name + ".2", disk.FreeNameBeside(name));
        // Numbering starts at 2 and passes over a name held by a folder too, which gives ".3".
        scratch.Make("folder", "save.damaged.2");
        Assert.Equal(name + ".3", disk.FreeNameBeside(name));
        Assert.False(disk.Exists(scratch.PathOf("nothing")) || disk.IsFile(scratch.PathOf("nothing")));
    }

    [Theory(Timeout = Stuck)]
    [InlineData("pipe", "a named pipe")]
    [InlineData("folder", "a folder")]
    [InlineData("link to a folder", "a link to a folder")]
    [InlineData("link to nothing", "a link that leads to no file")]
    public async Task Anything_but_a_file_is_refused_by_reads_and_writes_without_waiting_on_it(string kind, string said)
    {
        var name = scratch.Make(kind, "game_data.bin");

        // The calls block, so they run on a worker; on the test's own thread they would keep the
        // timeout from being noticed.
        await Task.Run(() =>
        {
            Assert.Contains(said, Assert.Throws<IOException>(() => disk.Read(name)).Message);
            Assert.Contains(said, Assert.Throws<IOException>(() => disk.Write(name, [1, 2])).Message);
            // Delete leaves what is not a file in place without throwing, as the check of its kind
            // below shows.
            disk.Delete(name);
        });

        Assert.Equal((true, kind), (disk.Exists(name), ScratchFolder.KindOf(name)));
        // A link to a file is followed: these are the two bytes Make writes to its target.
        Assert.Equal([1, 2], disk.Read(scratch.Make("link to a file", "link")));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to nothing")]
    public void What_is_moved_aside_goes_whole_to_a_free_name(string kind)
    {
        var name = scratch.Make(kind, "game_data.bin");
        if (kind == "folder")
            File.WriteAllText(Path.Combine(name, "inside"), "kept");
        // Takes the first choice of name, so the move has to settle on ".unreadable.2" and leave
        // this file alone.
        scratch.Make("file", "game_data.bin.unreadable");

        var moved = disk.MoveAside(name, ".unreadable");

        Assert.Equal((name + ".unreadable.2", false, kind), (moved, disk.Exists(name), ScratchFolder.KindOf(moved)));
        if (kind == "folder")
            Assert.Equal("kept", File.ReadAllText(Path.Combine(moved, "inside")));
    }

    [Fact]
    public void A_failed_write_takes_its_unfinished_bytes_with_it_and_leaves_what_it_found()
    {
        var name = scratch.Make("folder", "preferences.json");

        // The folder at the final name makes the write fail. The list of names then shows that no
        // ".new" file stays behind.
        Assert.ThrowsAny<IOException>(() => disk.WriteAtomically(name, [1, 2, 3]));

        Assert.Equal(["preferences.json"], scratch.Names());
        Assert.Equal("folder", ScratchFolder.KindOf(name));
    }

    // Else a folder that happens to have the name would keep the file from ever being written.
    [Theory(Timeout = Stuck)]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to a folder")]
    public async Task Unfinished_bytes_go_past_anything_but_a_file_at_their_name_and_leave_it_as_it_is(string kind)
    {
        var name = scratch.PathOf("preferences.json");
        var unfinished = scratch.Make(kind, "preferences.json.new");
        // With ".new" and ".new.2" both held, the bytes need a further name, which must be gone
        // once the write is done.
        scratch.Make("folder", "preferences.json.new.2");

        await Task.Run(() => disk.WriteAtomically(name, [1, 2, 3]));

        Assert.Equal([1, 2, 3], disk.Read(name));
        // A link to a folder brings its own ".target" folder, which is left out of the comparison.
        Assert.Equal(
            ["preferences.json", "preferences.json.new", "preferences.json.new.2"],
            scratch.Names().Where(entry => !entry.EndsWith(".target"))
        );
        Assert.Equal(kind, ScratchFolder.KindOf(unfinished));
    }

    [Fact]
    public void What_stops_in_the_middle_of_writes_left_is_cleared_beside_a_name_and_its_copies()
    {
        foreach (var file in new[] { "save", "save.new", "save.damaged", "save.damaged.new", "notes.new" })
            scratch.Make("file", file);
        scratch.Make("folder", "save.damaged.2");
        scratch.Make("file", "save.damaged.3.new");
        scratch.Make("folder", "save.damaged.2.new");
        scratch.Make("file", "save.damaged.2.new.2");

        // Between them the two calls remove "save.new", "save.damaged.new", "save.damaged.3.new"
        // and "save.damaged.2.new.2". The folder "save.damaged.2.new" stays because it is not a
        // file, and "notes.new" because it belongs to another name.
        disk.ClearUnfinished(scratch.PathOf("save"));
        disk.ClearUnfinished(scratch.PathOf("save.damaged"));

        Assert.Equal(["notes.new", "save", "save.damaged", "save.damaged.2", "save.damaged.2.new"], scratch.Names());
    }
}
