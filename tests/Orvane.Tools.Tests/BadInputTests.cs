/*
 * Runs the command-line tools with wrong arguments or broken content through ToolRun.Run, and
 * compares the exit code, the output and the error text with what a user should read. The code is
 * 2, with a pointer to --help, when the arguments are at fault, and 1 when the content or the
 * place for a picture is. Tests about content first have CopyOfContent write an altered copy of
 * the shipped folder under the scratch folder, then hand that copy to a tool with --content. The
 * check tool is expected to list content problems in its output, the other tools in their error
 * text.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Engine.Assets;

namespace Orvane.Tools.Tests;

/// <summary>Every tool answers a slip on its command line, or in its content, with one line that names it.</summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// Relative to the content folder and with forward slashes, because CopyOfContent compares it
    /// with paths in that form and the tools' messages are expected to begin with it.
    /// </summary>
    private const string Item = "config/items/astral_crown.yaml";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets an empty
    /// folder. That is why several tests can reuse a name such as "content", although File.Copy
    /// would throw on a file that is already there.
    /// </summary>
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Called by xUnit after each case, whether it passed or not. Symbolic links and pipes in the
    /// folder are removed themselves; nothing follows or reads them.
    /// </summary>
    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// A space at the end of a line, or two in a row, is deliberate: it passes an empty argument.
    /// Trimming such a line would leave the option without a value, which is a different slip. The
    /// expected text leaves out the closing "See --help.", which the test adds.
    /// </summary>
    [Theory]
    [InlineData("check --contnet DIR", "'check' has no option '--contnet'; did you mean '--content'?")]
    [InlineData("screen --ouy x.png", "'screen' has no option '--ouy'; did you mean '--out'?")]
    [InlineData("bot --minutez 3", "'bot' has no option '--minutez'; did you mean '--minutes'?")]
    [InlineData(
        "snapshots apply --fiel a.json --data d",
        "'snapshots apply' has no option '--fiel'; did you mean '--file'?"
    )]
    [InlineData("snapshots aply", "'snapshots' has no command 'aply'; did you mean 'apply'?")]
    [InlineData("sounds -q", "'sounds' has no option '-q'.")]
    [InlineData("check extra", "'check' takes no argument 'extra'.")]
    [InlineData("check -- --content", "'check' takes no argument '--content'.")]
    [InlineData("spawners --to 5000", "Option '--to' takes a whole number from 0 to 999, not '5000'.")]
    [InlineData("spawners --to -1", "Option '--to' takes a whole number from 0 to 999, not '-1'.")]
    [InlineData("spawners --from -3", "Option '--from' takes a whole number from 0 to 999, not '-3'.")]
    [InlineData(
        "spawners --from 99999999999",
        "Option '--from' takes a whole number from 0 to 999, not '99999999999'."
    )]
    [InlineData("spawners --from 5 --to 3 --lower", "Option '--from' names an island after '--to'.")]
    [InlineData("spawners --from 3", "Option '--from' goes with '--lower'.")]
    [InlineData("spawners --target 0.1", "Option '--target' goes with '--lower'.")]
    [InlineData("spawners --lower --stat Health", "Option '--stat' goes with the gains, not with '--lower'.")]
    [InlineData("screen --out x.png --width 0", "Option '--width' takes a whole number from 160 to 8192, not '0'.")]
    [InlineData(
        "screen --out x.png --height 70000",
        "Option '--height' takes a whole number from 160 to 8192, not '70000'."
    )]
    [InlineData("screen --out .", "Option '--out' takes the name of a PNG file that can be written, not '.'.")]
    [InlineData("sounds --out ", "Option '--out' takes the folder for the WAV files, not ''.")]
    [InlineData("crash --data ", "Option '--data' takes a data folder, not ''.")]
    [InlineData("crash --display ", "Option '--display' takes an X display, such as :1, not ''.")]
    [InlineData("bot --data ", "Option '--data' takes a data folder, not ''.")]
    [InlineData("spawners --content ", "Option '--content' takes a content folder, not ''.")]
    [InlineData("check --content ", "Option '--content' takes a content folder, not ''.")]
    [InlineData("snapshots export --data ", "Option '--data' takes a data folder, not ''.")]
    [InlineData("bot --out ", "Option '--out' takes the folder for the log, the snapshots and the heatmap, not ''.")]
    [InlineData("snapshots apply --file  --data d", "Option '--file' takes a snapshot file, not ''.")]
    [InlineData(
        "snapshots apply Nope --data /proc",
        "The content has no snapshot 'Nope'; it has: 'First launch', 'Earlier save with gems'."
    )]
    [InlineData("bot --heatmap", "Option '--heatmap' goes with '--out'.")]
    [InlineData("bot --difficulty-map true", "Option '--difficulty-map' goes with '--out'.")]
    [InlineData("bot --log maybe", "Option '--log' takes true or false, or nothing; not 'maybe'.")]
    [InlineData(
        "forecast --attack Rude",
        "Option '--attack' takes one of Stabbing, Cutting, Magic, Buckshot, Universal; not 'Rude'."
    )]
    [InlineData(
        "screen --out /dev/null/x.png",
        "Option '--out' takes the name of a PNG file that can be written, not '/dev/null/x.png'."
    )]
    [InlineData("bot --seed -1", "Option '--seed' takes a whole number from 0 to 2147483647, not '-1'.")]
    [InlineData(
        "monkey --seeds 99999999999",
        "Option '--seeds' takes a whole number from 0 to 2147483647, not '99999999999'."
    )]
    [InlineData(
        "forecast --end-minute 10 --last-boss-minute 50",
        "Option '--last-boss-minute' puts a boss at minute 50, not before the grand boss at minute 10 ('--end-minute')."
    )]
    [InlineData(
        "forecast --end-minute 100",
        "Option '--last-boss-minute', by default, puts a boss at minute 150, not before the grand boss at minute 100 "
            + "('--end-minute')."
    )]
    [InlineData(
        "forecast --boss-minute 10 250",
        "Option '--boss-minute' puts a boss at minute 250, not before the grand boss at minute 200 ('--end-minute', "
            + "by default)."
    )]
    [InlineData("forecast --boss-minute -5", "Option '--boss-minute' takes a whole number from 0 to 100000, not '-5'.")]
    public void A_slip_on_the_command_line_is_named_with_what_was_meant(string line, string says)
    {
        // Split keeps empty entries and knows no quotes. "snapshots apply --file  --data d"
        // becomes six arguments, the fourth of them empty, and no argument in these rows can
        // contain a space.
        var (code, output, errors) = ToolRun.Run(line.Split(' '));

        // Comparing one tuple makes a failure show the exit code, the output and the error text
        // together. The empty string in the middle requires that nothing but the error text is
        // written.
        Assert.Equal((2, "", $"{says} See --help."), (code, output, errors.TrimEnd()));
    }

    [Fact]
    public void A_language_that_the_content_lacks_is_named_with_those_it_has()
    {
        var picture = Path.Combine(scratch.FullName, "x.png");

        var (code, _, errors) = ToolRun.Run("screen", "--locale", "xx", "--out", picture);

        Assert.Equal(
            (2, "Option '--locale' takes one of the content's languages: en, ru; not 'xx'. See --help."),
            (code, errors.TrimEnd())
        );
        // The refusal must come without a picture being made under the name that was asked for.
        Assert.False(File.Exists(picture));
    }

    [Theory]
    [InlineData("--open bogus", "Option '--open' takes the address of a popup; the content has no 'bogus'.")]
    [InlineData(
        "--open ui/kit/popup_background",
        "Option '--open' takes the address of a popup, and 'ui/kit/popup_background' is none."
    )]
    [InlineData(
        "--add ui/kit/bogus",
        "Option '--add' takes the address of a template; the content has no 'ui/kit/bogus'."
    )]
    [InlineData(
        "--open ui/shop/shop --click Close --click Close",
        "Option '--click' takes the name of something shown; nothing called 'Close' is."
    )]
    public void A_screen_that_cannot_be_set_up_as_asked_is_named_and_an_earlier_picture_stays(string asked, string says)
    {
        // The file exists before the tool runs, so the test can tell a picture that was left alone
        // from one that was emptied, replaced or deleted on the way to the refusal.
        var picture = Path.Combine(scratch.FullName, "x.png");
        File.WriteAllText(picture, "an earlier picture");

        // The path goes in as an argument of its own and only the row's text is split, so a space
        // in the temporary folder's name does no harm here.
        var (code, output, errors) = ToolRun.Run(["screen", "--out", picture, .. asked.Split(' ')]);

        Assert.Equal((2, "", $"{says} See --help."), (code, output, errors.TrimEnd()));
        Assert.Equal("an earlier picture", File.ReadAllText(picture));
    }

    [Fact]
    public void A_screen_that_cannot_be_set_up_leaves_nothing_where_its_picture_was_to_go()
    {
        // The folder "new" does not exist yet, so the tool would have to create it before it could
        // write the picture.
        var picture = Path.Combine(scratch.FullName, "new", "x.png");

        var (code, _, errors) = ToolRun.Run("screen", "--out", picture, "--open", "bogus");

        Assert.Equal(
            (2, "Option '--open' takes the address of a popup; the content has no 'bogus'. See --help."),
            (code, errors.TrimEnd())
        );
        // Looks at the whole scratch folder instead of the picture alone, so a parent folder or a
        // temporary file left behind fails the test too.
        Assert.Empty(scratch.EnumerateFileSystemInfos());
    }

    // A folder of the kernel's, as on Linux, takes no new files whoever runs the test.
    [Fact]
    public void A_picture_where_no_file_can_be_made_is_named_as_the_picture()
    {
        // The arguments are well formed and only the writing fails, hence exit code 1 and no
        // pointer to --help, unlike the refusals with code 2.
        var (code, output, errors) = ToolRun.Run("screen", "--out", "/proc/x.png");

        Assert.Equal(
            (1, "", "The picture '/proc/x.png' cannot be written: Could not find file '/proc/x.png'."),
            (code, output, errors.TrimEnd())
        );
    }

    /// <summary>
    /// In a row, {0} stands for the scratch folder, which is known only when the test runs. Rows
    /// without it pass through string.Format unchanged.
    /// </summary>
    [Theory]
    [InlineData("bot --minutes 1")]
    [InlineData("play --minutes 0.05")]
    [InlineData("forecast --minutes 10")]
    [InlineData("spawners")]
    [InlineData("screen --out {0}/x.png")]
    public void Content_that_stops_the_game_loading_is_named_by_file_and_line(string line)
    {
        var broken = CopyOfContent("broken", (Item, text => text.TrimEnd('\n') + "\nx: {{{\n"));
        var unreadable = CopyOfContent("unreadable");
        // A link to a file that does not exist is still listed in its folder but cannot be opened,
        // even by root, whom file permissions would not stop. The real file has to go first, as a
        // link cannot be created over it.
        File.Delete(Path.Combine(unreadable, Item));
        File.CreateSymbolicLink(Path.Combine(unreadable, Item), Path.Combine(scratch.FullName, "gone.yaml"));
        var latin1 = CopyOfContent("latin1");
        // In Latin-1 the é is the single byte E9. UTF-8 takes that byte as the start of a longer
        // sequence, which the line break after it cannot continue, so the file is no longer valid
        // UTF-8.
        File.AppendAllText(Path.Combine(latin1, Item), "# caf\u00e9\n", Encoding.Latin1);
        // Counted after the addition, and as Latin-1, in which any byte can be decoded. The added
        // text ends the file, so the number of lines is also the number of the bad line: a file of
        // 12 lines that ends in a line break gives 13.
        var latin1Line = File.ReadAllLines(Path.Combine(latin1, Item), Encoding.Latin1).Length;
        // A pipe is read only once some other program writes to it: never, here.
        var piped = CopyOfContent("piped");
        // mkfifo refuses a path that exists, so the copied file is deleted first.
        File.Delete(Path.Combine(piped, Item));
        using (var mkfifo = Process.Start("mkfifo", [Path.Combine(piped, Item)]))
        {
            // The pipe must exist before a tool looks for it. Checking the exit code makes a
            // failed mkfifo fail here, and not later as a puzzling message about a missing file.
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        foreach (
            var (content, says) in new[]
            {
                (broken, $@"^{Regex.Escape(Item)}:1\d: syntax error: "),
                (unreadable, $@"^{Regex.Escape(Item)}:1: cannot be read: "),
                (latin1, $@"^{Regex.Escape(Item)}:{latin1Line}: is not UTF-8 text: "),
                (piped, $@"^{Regex.Escape(Item)}:1: cannot be read: .* is a named pipe, not a file\.$"),
            }
        )
        {
            // The folder's path is filled in before the split, so this test needs a temporary path
            // without spaces.
            var args = string.Format(line, scratch.FullName).Split(' ');
            var (code, output, errors) = ToolRun.Run([.. args, "--content", content]);

            Assert.Equal((1, ""), (code, output));
            // Assert.Single demands exactly one line of error text, so a stack trace or a second
            // message fails the test even when the first line is right.
            Assert.Matches(says, Assert.Single(errors.TrimEnd().Split('\n')));
        }
    }

    /// <summary>
    /// Each row swaps a text in one sound file for a slip, and gives the whole message with file
    /// and line. A slip may add a line: "tempo: 20\nbars: 128" makes a tune of 1536 seconds, since
    /// a beat lasts 60 / 20 = 3 seconds and 128 bars of four beats are 512 beats. The line break in
    /// "room: 2\n" keeps the match from hitting a longer number that starts with 2.
    /// </summary>
    [Theory]
    [InlineData(
        "audio/effects/hook.yaml",
        "time: 0.14",
        "time: 1e9",
        "audio/effects/hook.yaml:4: a layer must end within 60 seconds, not at 1000000000"
    )]
    [InlineData(
        "audio/music/island_02.yaml",
        "tempo: 100",
        "tempo: 20\nbars: 128",
        "audio/music/island_02.yaml:2: a tune must last at most 300 seconds, not 1536"
    )]
    [InlineData(
        "audio/music/island_02.yaml",
        "tempo: 100",
        "tempo: 0.001",
        "audio/music/island_02.yaml:3: the tempo must be from 20 to 400 beats a minute, not 0.001"
    )]
    [InlineData(
        "audio/music/island_02.yaml",
        "tempo: 100",
        "tempo: 1e6",
        "audio/music/island_02.yaml:3: the tempo must be from 20 to 400 beats a minute, not 1000000"
    )]
    [InlineData(
        "audio/music/island_04.yaml",
        "tempo: 104",
        "tempo: 1e9",
        "audio/music/island_04.yaml:3: the tempo must be from 20 to 400 beats a minute, not 1000000000"
    )]
    [InlineData(
        "audio/music/island_03.yaml",
        "swing: 0.14",
        "swing: 1e9",
        "audio/music/island_03.yaml:4: the swing must be from 0 to 0.5 of a beat, not 1000000000"
    )]
    [InlineData(
        "audio/music/island_02.yaml",
        "room: 2\n",
        "room: 1e9\n",
        "audio/music/island_02.yaml:4: the room must ring from 0 to 300 seconds, not 1000000000"
    )]
    [InlineData(
        "audio/music/island_06.yaml",
        "hold: 0.5,",
        "hold: -5,",
        "audio/music/island_06.yaml:2: a part's notes must be held above 0 and ring for at most 300 seconds"
    )]
    [InlineData(
        "audio/effects/footsteps.yaml",
        "period: 1.2",
        "period: 0",
        "audio/effects/footsteps.yaml:2: a loop's period must be from 0.01 to 60 seconds, not 0"
    )]
    [InlineData(
        "audio/effects/footsteps.yaml",
        "period: 1.2",
        "period: 1e-9",
        "audio/effects/footsteps.yaml:2: a loop's period must be from 0.01 to 60 seconds, not 1E-09"
    )]
    public void A_sound_too_long_or_short_to_be_is_refused_by_the_check_and_by_sounds(
        string file,
        string line,
        string slip,
        string says
    )
    {
        // Replace changes each occurrence in the file. If the shipped text no longer contains the
        // row's line, the copy stays as it was and the comparison with the expected message fails.
        var content = CopyOfContent("content", (file, text => text.Replace(line, slip)));

        var (code, output, _) = ToolRun.Run("check", "--content", content);
        // Only the first line of the output is compared, so the check may go on to report more.
        Assert.Equal((1, says), (code, output.Split('\n')[0]));

        (code, output, var errors) = ToolRun.Run(
            "sounds",
            "--content",
            content,
            "--out",
            Path.Combine(scratch.FullName, "sounds")
        );
        // The same words are expected from both tools, but sounds gives them as its error text,
        // with no output and nothing after them.
        Assert.Equal((1, "", says), (code, output, errors.TrimEnd()));
    }

    [Theory]
    [InlineData(
        "optimumTime: 0.5",
        "optimumTime: 1e30",
        "8: SlimeGlade[1]: its optimumTime must be below that of the last boss, StarSovereign[10]."
    )]
    [InlineData(
        "optimumTime: 0.5",
        "optimumTime: 0.5\n        slotReward: nowhere",
        "9: SlimeGlade[1]: the player has no slot 'nowhere'."
    )]
    public void A_spawner_that_breaks_a_rule_of_the_world_is_told_at_the_field_that_breaks_it(
        string line,
        string slip,
        string says
    )
    {
        const string spawners = "world/island_01/spawners.yaml";
        // Only the first match is changed, so one spawner breaks the rule even if others have the
        // same optimumTime.
        var content = CopyOfContent("content", (spawners, text => ReplaceFirst(text, line, slip)));

        var (code, output, _) = ToolRun.Run("check", "--content", content);

        Assert.Equal((1, $"{spawners}:{says}"), (code, output.Split('\n')[0]));
    }

    /// <summary>
    /// IndexOf gives -1 for a text that is absent, which fails the pattern and throws. A row that
    /// no longer fits the shipped content is thus reported as such, before any tool runs. Replacing
    /// "a" by "c" in "a b a" gives "c b a".
    /// </summary>
    private static string ReplaceFirst(string text, string old, string by) =>
        text.IndexOf(old, StringComparison.Ordinal) is var at and >= 0
            ? text[..at] + by + text[(at + old.Length)..]
            : throw new ArgumentException($"'{old}' is not in the text");

    [Fact]
    public void A_number_too_large_for_its_field_is_refused_by_the_check_at_its_line()
    {
        const string spawners = "world/island_02/spawners.yaml";
        // 1e400 is well-formed but lies beyond the largest double, about 1.8e308, and .NET parses
        // such a number to infinity without an error. The range in the expected message is that of
        // a double.
        var content = CopyOfContent("content", (spawners, text => text.Replace("{ Health: 420,", "{ Health: 1e400,")));

        var (code, output, _) = ToolRun.Run("check", "--content", content);

        Assert.Equal(
            (
                1,
                $"{spawners}:9: '1e400' is out of range: a number here is from -1.7976931348623157E+308 to "
                    + "1.7976931348623157E+308"
            ),
            (code, output.Split('\n')[0])
        );
    }

    private static ContentFolder Shipped() => ContentFolder.Open();

    /// <summary>
    /// Copies the shipped content into a folder of this name under the scratch folder and returns
    /// its path. Changes to one file apply in the order given. A change whose path matches no file
    /// is passed over silently, so a misspelt path shows only in the test's own assertions.
    /// </summary>
    private string CopyOfContent(string name, params (string File, Func<string, string> Change)[] changes)
    {
        // Root is taken not to be null: the shipped content must be a folder on disk, because its
        // files are listed and copied from there.
        var (shipped, copy) = (Shipped().Root!, Path.Combine(scratch.FullName, name));
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            // Backslashes become slashes so that the paths in the tests also match where the
            // system separates folders with a backslash.
            var relative = Path.GetRelativePath(shipped, file).Replace('\\', '/');
            var target = Path.Combine(copy, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // The list pattern matches when there is at least one change. Such a file is read as
            // text and written back as UTF-8 without a byte order mark, while the others are
            // copied byte for byte.
            if (changes.Where(change => change.File == relative).ToList() is [_, ..] edits)
                File.WriteAllText(target, edits.Aggregate(File.ReadAllText(file), (text, edit) => edit.Change(text)));
            else
                File.Copy(file, target);
        }
        return copy;
    }
}
