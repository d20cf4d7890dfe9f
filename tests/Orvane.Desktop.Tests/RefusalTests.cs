/*
 * Checks how a refused launch is told to the player: on the error stream, in a window when the
 * game was started from a desktop, and in the right language. Some tests provoke a refusal by
 * putting something in the way of the data folder or its `orvane.lock`, then read it from a
 * process or from the LaunchException that DataFolderLock throws. Others build a LaunchRefusal by
 * hand and inspect its texts or its RefusalScreen within the test itself. The last ones cover how
 * the language is chosen from the stored preferences and the system.
 */
using System.Globalization;
using Orvane.Desktop.Launching;
using Orvane.Engine.Input;
using Orvane.Engine.UI;
using Orvane.Engine.UI.Inspection;
using Orvane.Game.Hosting;

namespace Orvane.Desktop.Tests;

public sealed class RefusalTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("orvane-");

    /// <summary>
    /// Only a path: each test decides whether a folder, a file or nothing stands there.
    /// </summary>
    private string Data => Path.Combine(scratch.FullName, "data");

    /// <summary>
    /// Written out in full and not fetched from the game's own texts, so that a change to the
    /// wording there shows up as a failure.
    /// </summary>
    private string LockFolderSentence =>
        $"The data folder '{Data}' has a folder named 'orvane.lock' where its lock file belongs, so a second copy of "
        + "Orvane could not be kept out. Move that folder elsewhere and start again.";

    public void Dispose() => scratch.Delete(recursive: true);

    // Refused on every system, and with no other copy to start first.
    private string RefusedData()
    {
        Directory.CreateDirectory(Path.Combine(Data, "orvane.lock"));
        return Data;
    }

    [LinuxTheory]
    [InlineData("click")]
    [InlineData("Escape")]
    [InlineData("Return")]
    [InlineData("alt+F4")]
    public void A_refusal_started_from_a_desktop_is_shown_in_a_window_whose_answer_ends_the_game(string answer)
    {
        // Alt+F4 is turned into a request to close by the window manager, so that answer needs
        // one; the others do without.
        using var display = new VirtualDisplay(withWindowManager: answer == "alt+F4");
        using var game = new DesktopLaunch(RefusedData(), display.Name);
        game.WaitFor(() => display.Shows("^Orvane$"), "show its window");

        // As the game's window does, it stands for the game in the task bar.
        game.WaitFor(() => !display.WindowProperty("_NET_WM_ICON").Contains("not found"), "give it an icon");
        LaunchTests.AssertShowsEmblem(display);

        // Once the window has eased in; its one button stands at the bottom middle. A window manager gives the window
        // an icon of the same name, unmapped, which can come first in a search and cannot be pointed into.
        var (x, y) = answer == "click" ? (400, 387) : (400, 200);
        // For a key, the pointer only comes to rest inside the window, higher up than the button,
        // and no click is sent.
        var then = answer == "click" ? "click 1" : $"key {answer}";
        display.Xdotool($"sleep 1 search --onlyvisible --name ^Orvane$ mousemove --window %1 {x} {y} {then}");

        // Whichever way the window is answered, the exit code stays 1 and the sentence is on the
        // error stream as well.
        Assert.Equal((1, LockFolderSentence), game.Ending());
    }

    [LinuxFact]
    public void A_program_that_reads_the_error_stream_through_a_pipe_is_told_there_and_no_window_opens()
    {
        using var display = new VirtualDisplay();
        // The process does get a display, so the lack of a window below cannot be put down to
        // having nowhere to open one.
        using var game = new GameProcess(RefusedData(), display);

        Assert.Equal((1, LockFolderSentence), game.Ending());
        Assert.False(display.Shows("^Orvane$"));
    }

    [LinuxFact]
    public void A_display_that_cannot_be_opened_leaves_the_refusal_to_the_error_stream_alone()
    {
        // The display's name is one that no server is expected to answer to, so the window cannot
        // open, and the outcome must match that of a refusal whose window did.
        using var game = new DesktopLaunch(RefusedData(), ":9987");

        Assert.Equal((1, LockFolderSentence), game.Ending());
    }

    /// <summary>
    /// The first link dangles, and even the folder of its target is missing; the second leads to a
    /// real file. Both must be refused alike.
    /// </summary>
    [Theory]
    [InlineData("gone/orvane.lock", false)]
    [InlineData("elsewhere.lock", true)]
    public void A_link_where_the_lock_file_belongs_is_named_with_what_to_do_and_nothing_is_written(
        string target,
        bool exists
    )
    {
        Directory.CreateDirectory(Data);
        var targetPath = Path.Combine(scratch.FullName, target);
        if (exists)
            File.WriteAllText(targetPath, "kept");
        var link = Path.Combine(Data, "orvane.lock");
        File.CreateSymbolicLink(link, targetPath);

        var refused = Assert.Throws<LaunchException>(() => new DataFolderLock(Data));

        Assert.Equal(
            $"The data folder '{Data}' has a link named 'orvane.lock', to '{targetPath}', where its lock file belongs, "
                + "so a second copy of Orvane could not be kept out. Remove that link and start again.",
            refused.Message
        );
        // The link being the only entry shows that it was neither replaced nor joined by another
        // file.
        Assert.Equal([link], Directory.GetFileSystemEntries(Data));
        // Opening a link for writing acts on its target, so the target is checked as well: a
        // missing one must stay missing and an existing one must keep its text.
        Assert.Equal(exists, File.Exists(targetPath));
        if (exists)
            Assert.Equal("kept", File.ReadAllText(targetPath));
    }

    [Fact]
    public void Every_refusal_has_its_sentence_in_each_language_with_each_name_filled_in_once()
    {
        // A name with braces of its own is shown as it is, not filled in again.
        var folder = "/home/{file}";
        foreach (var key in LaunchRefusal.Keys)
        {
            // Each key gets all four values, whether or not its sentence has a place for them;
            // only the folder is required to appear in each sentence.
            var refusal = new LaunchRefusal(
                key,
                ("folder", folder),
                ("file", folder + "/orvane.lock"),
                ("target", "/elsewhere"),
                ("reason", "Access denied.")
            );
            var english = refusal.In(LaunchException.Texts, "en");
            var russian = refusal.In(LaunchException.Texts, "ru");

            // Equal texts would mean that one language had merely fallen back on the other.
            Assert.NotEqual(english, russian);
            foreach (var sentence in new[] { english, russian })
            {
                Assert.Contains(folder, sentence);
                Assert.DoesNotContain(key, sentence);
                // The folder's name is taken out first because it has a brace of its own; any
                // brace still left is a placeholder that was not filled.
                Assert.DoesNotContain("{", sentence.Replace(folder, ""));
            }
        }

        // A reason of the texts' own is told in the language of the sentence around it.
        foreach (var reason in LaunchRefusal.ReasonKeys)
        {
            // Here the reason is itself the key of a text, not a finished sentence as above, so it
            // has to be looked up in the language asked for.
            var refusal = new LaunchRefusal(LaunchRefusal.FolderUnwritableKey, ("folder", "/x"), ("reason", reason));
            var english = refusal.In(LaunchException.Texts, "en");
            var russian = refusal.In(LaunchException.Texts, "ru");

            Assert.NotEqual(english, russian);
            Assert.DoesNotContain("LAUNCH_", english + russian);
            // With the path removed, two Latin letters in a row can only be English or part of a
            // raw key left in the Russian sentence. The folder's name is kept to `/x` so that it
            // is easy to take out.
            Assert.DoesNotMatch("[a-zA-Z]{2}", russian.Replace("/x", ""));
        }
    }

    [Theory]
    [InlineData(
        "",
        "The data folder '{0}' cannot be written: it is a file, not a folder.",
        "В папку данных «{0}» нельзя ничего записать: это файл, а не папка."
    )]
    [InlineData(
        "saves",
        "The data folder '{0}' cannot be written: a part of its path is missing or is not a folder.",
        "В папку данных «{0}» нельзя ничего записать: часть пути не найдена или не является папкой."
    )]
    public void A_data_folder_that_is_a_file_or_lies_under_one_is_told_wholly_in_each_language(
        string under,
        string english,
        string russian
    )
    {
        File.WriteAllText(Data, "a file is in the way");
        // With `saves` the folder lies beneath a file, so a part of its path is not a folder,
        // which calls for a different reason.
        var folder = Path.Combine(Data, under);

        var refused = Assert.Throws<LaunchException>(() => new DataFolderLock(folder));

        Assert.Equal(string.Format(CultureInfo.InvariantCulture, english, folder), refused.Message);
        // The exception's message is the English sentence; the refusal it carries can be told
        // again in another language.
        Assert.Equal(
            string.Format(CultureInfo.InvariantCulture, russian, folder),
            refused.Refusal!.In(LaunchException.Texts, "ru")
        );
        // The file in the way belongs to the player, so it must come through the refusal
        // unchanged.
        Assert.Equal("a file is in the way", File.ReadAllText(Data));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_refusal_fits_its_window_in_the_players_language_with_no_raw_key(string language)
    {
        // A data folder of a player whose name is long, with a reason as long as the system gives.
        var folder = "/home/a-player-with-a-rather-long-name/.local/share/Orvane";
        Directory.CreateDirectory(Data);
        // The doubled dollar sign makes `{{language}}` the inserted value and leaves single braces
        // as plain JSON. The screen is told of the language only through this file.
        File.WriteAllText(
            Path.Combine(Data, "preferences.json"),
            $$"""{ "texts": { "selected_locale": "{{language}}" } }"""
        );
        foreach (var key in LaunchRefusal.Keys)
        {
            var refusal = new LaunchRefusal(
                key,
                ("folder", folder),
                ("file", folder + "/orvane.lock"),
                ("target", "/media/another-disk/games/Orvane/orvane.lock"),
                ("reason", $"Could not find a part of the path '{folder}/orvane.lock'.")
            );
            // The audit below is not told which screen to look at, so each screen is disposed at
            // the end of its round, before the next one is built.
            using var screen = new RefusalScreen(refusal, Data);
            screen.Step(1);

            Assert.Empty(UiAudit.Problems());
            // Gathers the text of the labels in the whole tree; members without a label give null,
            // which OfType drops.
            var shown = screen
                .Root.SelfAndDescendants()
                .Select(member => member.Find<Label>()?.Text)
                .OfType<string>()
                .ToList();
            Assert.Contains(refusal.In(LaunchException.Texts, language), shown);
            Assert.DoesNotContain(shown, text => text.StartsWith("LAUNCH_", StringComparison.Ordinal));
            // The button says `OK` in English only, so finding it in the Russian window would mean
            // that the button was left untranslated.
            Assert.Equal(language == "en", shown.Contains("OK"));
        }
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void Enter_and_esc_answer_the_refusal_as_its_button_does(Key key)
    {
        using var screen = new RefusalScreen(
            new LaunchRefusal(LaunchRefusal.AlreadyRunningKey, ("folder", Data)),
            Data
        );
        // The window gets a second to ease in, and must not count as answered merely because time
        // has passed.
        screen.Step(1);
        Assert.False(screen.IsAnswered);

        InputFeed.Tap(key);
        screen.Step(0.1f);
        screen.Step(0.1f);

        Assert.True(screen.IsAnswered);
    }

    /// <summary>
    /// A stored choice wins when it is a language on offer, as `ru` does over a German system. An
    /// unknown language, a number, a missing entry, a list, JSON that is cut short or no file at
    /// all leaves the choice to the system's language. A system language that is not on offer, such
    /// as `de`, gives `en`.
    /// </summary>
    [Theory]
    [InlineData("""{ "texts": { "selected_locale": "ru" } }""", "de", "ru")]
    [InlineData("""{ "integers": {}, "texts": { "selected_locale": "en" } }""", "ru", "en")]
    [InlineData("""{ "texts": { "selected_locale": "de" } }""", "ru", "ru")]
    [InlineData("""{ "texts": { "selected_locale": 5 } }""", "ru", "ru")]
    [InlineData("""{ "texts": {} }""", "de", "en")]
    [InlineData("""[ "ru" ]""", "de", "en")]
    [InlineData("""{ "texts": { "selected_locale": "ru" """, "de", "en")]
    [InlineData(null, "ru", "ru")]
    public void The_language_is_the_stored_choice_else_the_systems_and_the_preferences_are_left_as_they_are(
        string? stored,
        string system,
        string expected
    )
    {
        Directory.CreateDirectory(Data);
        var path = Path.Combine(Data, "preferences.json");
        if (stored is not null)
            File.WriteAllText(path, stored);
        // Listed after the file is written, so the comparison below shows whether reading the
        // language added or removed anything.
        var before = Directory.GetFileSystemEntries(Data);

        var language = InCulture(system, () => ChosenLanguage.Of(Data, ["en", "ru"]));

        Assert.Equal(expected, language);
        Assert.Equal(before, Directory.GetFileSystemEntries(Data));
        if (stored is not null)
            Assert.Equal(stored, File.ReadAllText(path));
    }

    [LinuxFact]
    public void A_pipe_where_the_preferences_belong_is_not_waited_on()
    {
        Directory.CreateDirectory(Data);
        Posix.MakePipe(Path.Combine(Data, "preferences.json"));

        // The culture is set inside the task, on the thread that does the reading. Opening a pipe
        // to read can block until a writer comes, so the wait is bounded to fail and not to hang.
        var reading = Task.Run(() => InCulture("ru", () => ChosenLanguage.Of(Data, ["en", "ru"])));

        Assert.True(reading.Wait(TimeSpan.FromSeconds(30)), "Reading the language waited for a writer on the pipe.");
        Assert.Equal("ru", reading.Result);
    }

    /// <summary>
    /// Runs the reader under the given UI culture, which stands in for the system's language. The
    /// old culture is put back even when the reader throws, because the thread goes on to run other
    /// work.
    /// </summary>
    private static string InCulture(string language, Func<string> read)
    {
        var before = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo(language);
        try
        {
            return read();
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }
}
