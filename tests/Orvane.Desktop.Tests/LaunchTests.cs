/*
 * Checks how the game starts, refuses to start and ends, mostly by running it as a process of its
 * own and comparing its exit code and error text. Some tests take the data folder's lock directly
 * instead, to see what a second holder is told. Tests of a running game wait until it plays, or
 * until its window asks to be placed, then send a signal and expect exit code 0. They share only
 * helpers, since xUnit builds a new instance, and with it a new scratch folder, for each test.
 */
using Orvane.Desktop.Launching;
using Orvane.Game.UserData;

namespace Orvane.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("orvane-");

    /// <summary>
    /// Only the path is given here; the folder is not created, so a test can first put a file in
    /// its place or check that the game never made it.
    /// </summary>
    private string Data => Path.Combine(scratch.FullName, "data");

    public void Dispose() => scratch.Delete(recursive: true);

    [LinuxFact]
    public void Without_a_display_it_says_so_in_one_sentence()
    {
        using var game = new GameProcess(Data, display: null);

        Assert.Equal((1, "Orvane needs a display, and could not open one."), game.Ending());
    }

    [LinuxFact]
    public void An_old_OpenGL_is_named_in_one_sentence()
    {
        using var display = new VirtualDisplay();
        // Mesa's override makes the driver report version 2.1 whatever it can do, so the display
        // opens and only the version check can fail.
        using var game = new GameProcess(Data, display, variable: ("MESA_GL_VERSION_OVERRIDE", "2.1"));

        Assert.Equal((1, "Orvane needs OpenGL 3.3, which this display does not offer."), game.Ending());
    }

    [Fact]
    public void An_unknown_option_is_named() => AssertRefused(Data, ["--fullscreen"], "--fullscreen");

    /// <summary>
    /// Each line is split at its spaces, so an argument in these cases cannot itself contain one.
    /// </summary>
    [Theory]
    [InlineData("--dat x", "'Orvane.Desktop' has no option '--dat'; did you mean '--data'?")]
    [InlineData("items --ot x.png", "'items' has no option '--ot'; did you mean '--out'?")]
    [InlineData("sheet hero/hero --wera x --out x.png", "'sheet' has no option '--wera'; did you mean '--wear'?")]
    public void A_misspelled_option_is_named_with_what_was_meant(string line, string says) =>
        Assert.Equal((2, $"{says} See --help."), DesktopCommand.Run(line.Split(' ')));

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        // A file cannot hold entries, so with one standing at the data path the `saves` folder
        // below it cannot be created.
        File.WriteAllText(Data, "a file is in the way");

        AssertRefused(Path.Combine(Data, "saves"), [], Path.Combine(Data, "saves"));
    }

    [Fact]
    public void A_folder_where_the_lock_file_belongs_is_named_and_nothing_is_played_or_written()
    {
        var lockFolder = Directory.CreateDirectory(Path.Combine(Data, "orvane.lock")).FullName;

        AssertRefused(Data, [], "has a folder named 'orvane.lock' where its lock file belongs");
        // The lock folder being the only entry shows that no save, log or preferences were written
        // before the refusal.
        Assert.Equal([lockFolder], Directory.GetFileSystemEntries(Data));
    }

    [LinuxFact]
    public void A_pipe_where_the_lock_file_belongs_is_held_like_a_file()
    {
        Directory.CreateDirectory(Data);
        Posix.MakePipe(Path.Combine(Data, "orvane.lock"));

        // Opening a pipe can block until its other end is opened, so the lock is taken on another
        // task and the wait is bounded; a blocked open then fails this test instead of hanging the
        // run.
        var first = Task.Run(() => new DataFolderLock(Data));
        Assert.True(first.Wait(TimeSpan.FromSeconds(30)), "Taking the lock waited for a writer on the pipe.");
        using var held = first.Result;

        Assert.False(held.IsReadOnly);
        // The first lock is still held here, and by this same process, so the exclusion has to
        // work between two holders within one process too.
        Assert.Contains("already running", Assert.Throws<LaunchException>(() => new DataFolderLock(Data)).Message);
    }

    [LinuxFact]
    public void A_pipe_where_the_log_goes_is_moved_aside_and_the_game_plays_and_ends_on_a_signal()
    {
        var logs = Directory.CreateDirectory(Path.Combine(Data, "logs")).FullName;
        Posix.MakePipe(Path.Combine(logs, "orvane.log"));
        using var display = new VirtualDisplay();
        using var game = new GameProcess(Data, display);

        // The log is looked at only once the pipe is out of its way: read, the pipe would hold this test as the game.
        game.WaitFor(() => File.Exists(Path.Combine(logs, "orvane.log.unreadable")), "move the pipe aside");
        game.WaitUntilPlaying();
        game.Signal(Posix.Terminate);

        Assert.Equal(0, game.Ending().Code);
        Assert.Contains("[Log] What stood where the log goes was not a file", game.Log);
    }

    [LinuxFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_lock_file_that_cannot_be_written_in_a_folder_that_can_still_keeps_out_a_second_copy()
    {
        Directory.CreateDirectory(Data);
        var path = Path.Combine(Data, "orvane.lock");
        // The file is made before its access is taken away, so the lock has to deal with this one
        // and cannot simply create its own.
        File.WriteAllText(path, "");

        // What no ordinary user may open for writing: a file they may not read either, or for the superuser, an
        // immutable one, which can still be read and so held.
        var privileged = Environment.IsPrivilegedProcess;
        // Permission bits do not stop the superuser from writing, so the immutable flag is set in
        // that case.
        if (privileged)
            Run("chattr", "+i", path);
        else
            File.SetUnixFileMode(path, UnixFileMode.None);
        try
        {
            if (privileged)
            {
                using var held = new DataFolderLock(Data);
                // The lock file cannot be written, yet the lock must not report itself read-only,
                // because the folder around it still can be.
                Assert.False(held.IsReadOnly);
                Assert.Contains(
                    "already running",
                    Assert.Throws<LaunchException>(() => new DataFolderLock(Data)).Message
                );
            }
            else
                Assert.Contains(
                    "Remove that file",
                    Assert.Throws<LaunchException>(() => new DataFolderLock(Data)).Message
                );
        }
        finally
        {
            // An immutable file cannot be deleted even by the superuser, so the flag must come off
            // before Dispose removes the scratch folder. The other case needs no undoing: deleting
            // a file depends on the rights to its folder, not on its own.
            if (privileged)
                Run("chattr", "-i", path);
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(program, arguments);
        process.WaitForExit();
        // A program that fails, such as chattr on a file system without the flag, stops the test
        // here by name instead of giving a puzzling result further on.
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed.");
    }

    [Fact]
    public void Missing_or_broken_content_is_named_and_no_data_is_touched()
    {
        var content = Path.Combine(scratch.FullName, "content");
        // The content folder does not exist yet, which is the missing case; the broken case below
        // creates it with one bad model.
        AssertRefused(Data, ["--content", content], content);

        Directory.CreateDirectory(Path.Combine(content, "models"));
        File.WriteAllText(Path.Combine(content, "models", "rock.yaml"), "shapes:\n  - { blob: 1 }");
        // The bad shape stands on the second line of the file, hence `:2`, and the path is given
        // from the content folder.
        AssertRefused(Data, ["--content", content], "models/rock.yaml:2");
        // Checked after both refusals: content has to be examined before the data folder is
        // created.
        Assert.False(Directory.Exists(Data));
    }

    [LinuxTheory]
    [InlineData(Posix.Interrupt)]
    [InlineData(Posix.Terminate)]
    public void A_running_game_shows_its_emblem_keeps_out_a_second_copy_survives_shrinking_and_saves_on_a_signal(
        int signal
    )
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(Data, display).WaitUntilPlaying();

        AssertShowsEmblem(display);
        AssertRefused(Data, [], "already running");
        // The pause leaves the game time to run on at one pixel by one before the signal reaches
        // it.
        display.Xdotool("search --name ^Orvane$ windowsize 1 1 sleep 0.3");
        var save = Path.Combine(Data, SaveFiles.SaveFileName);
        // With the earlier save gone, the one found at the end must have been written after this
        // point.
        File.Delete(save);
        game.Signal(signal);

        Assert.Equal(0, game.Ending().Code);
        Assert.True(File.Exists(save));
    }

    [LinuxFact]
    public void A_minimised_game_saves_and_stands_still_and_plays_on_when_restored()
    {
        using var display = new VirtualDisplay(withWindowManager: true);
        using var game = new GameProcess(Data, display).WaitUntilPlaying();
        var save = Path.Combine(Data, SaveFiles.SaveFileName);
        File.Delete(save);
        // The log's length is kept so that the search below reads only what was added after the
        // game was minimised.
        var logged = game.Log.Length;

        display.Xdotool("search --sync --name ^Orvane$ windowminimize");
        // These seconds give the game time to save, and they open the gap in the clock that it
        // reports once restored.
        Thread.Sleep(TimeSpan.FromSeconds(4));
        Assert.True(File.Exists(save));
        display.Xdotool("search --name ^Orvane$ windowmap");

        // Frames stopped while it was away, so the first one back finds a gap in the clock.
        game.WaitFor(() => game.Log[logged..].Contains("of spawner timers"), "catching up on the pause");
        game.Signal(Posix.Terminate);
        Assert.Equal(0, game.Ending().Code);
    }

    [LinuxFact]
    public void A_window_waiting_to_be_placed_leaves_the_processor_alone_and_plays_once_placed()
    {
        using var display = new VirtualDisplay();
        using var manager = new PlacementHold(display);
        // The first game has a block of its own so that it is over before the second starts on the
        // same data folder, whose lock would otherwise keep the second out.
        using (var waiting = new GameProcess(Data, display))
        {
            manager.WaitForRequest();
            AssertComesToRest(waiting);
            // The signal comes while the window is still unplaced, so the game must be able to end
            // in good order without having played.
            waiting.Signal(Posix.Terminate);
            Assert.Equal(0, waiting.Ending().Code);
        }

        using var game = new GameProcess(Data, display);
        manager.WaitForRequest();
        AssertComesToRest(game);
        manager.Place();
        game.WaitUntilPlaying().Signal(Posix.Terminate);
        Assert.Equal(0, game.Ending().Code);
    }

    // Once the work of the start is done, a second passes in which it uses the processor for under a tenth of it;
    // spinning, it would use all of it, second after second.
    private static void AssertComesToRest(GameProcess game)
    {
        // The start gets up to thirty samples of a second each to settle, and one quiet sample is
        // enough.
        for (var tries = 0; tries < 30; tries++)
        {
            var before = game.ProcessorTime;
            Thread.Sleep(TimeSpan.FromSeconds(1));
            if (game.ProcessorTime - before < TimeSpan.FromSeconds(0.1))
                return;
        }
        Assert.Fail("The game kept the processor busy while its window waited to be placed.");
    }

    // The icon is the emblem: see-through at its corners, drawn in its middle.
    internal static void AssertShowsEmblem(VirtualDisplay display)
    {
        // The property prints as a name, an equals sign and a list of numbers: width, height, then
        // one ARGB value for each pixel, row by row.
        var printed = display.WindowProperty("_NET_WM_ICON");
        var numbers = printed[(printed.IndexOf('=') + 1)..]
            .Split([',', ' ', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries)
            .Select(uint.Parse)
            .ToArray();
        Assert.Equal([64u, 64u], numbers[..2]);
        var pixels = numbers[2..];
        // An exact length also means a single icon, as another size would add its own numbers to
        // the list.
        Assert.Equal(64 * 64, pixels.Length);
        // Alpha is the top byte: 0xFF102030 shifted right by 24 gives 255, fully opaque.
        static uint Alpha(uint argb) => argb >> 24;
        Assert.Equal(0u, Alpha(pixels[0]));
        // Index 2080 is column 32 of row 32, the middle of the 64 by 64 picture.
        Assert.Equal(255u, Alpha(pixels[32 * 64 + 32]));
        Assert.True(pixels.Distinct().Count() > 16, "The icon is a picture, not a flat colour.");
    }

    private static void AssertRefused(string data, string[] arguments, string named)
    {
        // No display is given, so a refusal that names something else was reached without needing
        // one. That is how a second copy can be told that the game is already running.
        using var game = new GameProcess(data, display: null, arguments);
        var (code, errors) = game.Ending();
        Assert.InRange(code, 1, 2);
        Assert.Contains(named, errors);
        // Lines of a .NET stack trace begin this way, so a refusal must arrive as a message and
        // not as the trace of an exception.
        Assert.DoesNotContain("   at ", errors);
    }
}
