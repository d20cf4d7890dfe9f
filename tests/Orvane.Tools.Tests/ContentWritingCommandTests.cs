/*
 * Runs the spawners and abtests commands with their writing options and compares the content files
 * before and after. The constructor copies the shipped content into a scratch folder, and xUnit
 * calls it for each test case, so no edit reaches another test. A test first bends the copy with
 * Edit, then takes the text with Read, runs the command with "--content" and compares again. The
 * check command serves as a second opinion on whether the written content still loads without
 * problems.
 */
using Orvane.Engine.Assets;

namespace Orvane.Tools.Tests;

/// <summary>The commands that write into content, always on a copy of the game's own.</summary>
public sealed class ContentWritingCommandTests : IDisposable
{
    /// <summary>
    /// These paths are relative to the content root and use forward slashes, the form in which the
    /// commands name files in their messages.
    /// </summary>
    private const string Island = "world/island_01/spawners.yaml";
    private const string Arena = "world/arena/events.yaml";
    private const string Notes = "config/analytics/ab_test_notes.yaml";

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();
    private readonly string content;

    public ContentWritingCommandTests()
    {
        content = Path.Combine(scratch.FullName, "content");
        var shipped = ContentFolder.Open().Root!;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            // The listing yields files only, so each file's folder must be made before the copy.
            // Creating a folder that already exists does nothing.
            var copy = Path.Combine(content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => scratch.Delete(recursive: true);

    [Fact]
    public void Lowered_difficulties_are_written_beside_their_keys_and_nothing_else_moves()
    {
        // The edits surround the default limits: 0.3, 0.26 and the arena's 0.29 become 0.25, while
        // 0.31 and 0.2 stay as they are. They also cover a trailing comment, a difficulty written
        // before its key, and a map on one line.
        Edit(
            Island,
            "        key: slime_glade\n",
            "        key: slime_glade\n        difficulty: 0.3 # a gentle start\n"
        );
        Edit(Island, "        key: apple_orchard\n", "        key: apple_orchard\n        difficulty: 0.31\n");
        Edit(Island, "        key: toadstool_ring\n", "        difficulty: 0.26\n        key: toadstool_ring\n");
        Edit(Island, "        key: sunflower_hive\n", "        key: sunflower_hive\n        difficulty: 0.2\n");
        Edit(
            Arena,
            "key: crystal_mobs_1, eventDef: { key: crystal_event } }",
            "key: crystal_mobs_1, eventDef: { key: crystal_event }, difficulty: 0.29 }"
        );
        // Taken after the edits and before the run, so that the comparison shows only what the
        // command changed.
        var (island, arena) = (Read(Island), Read(Arena));

        var (code, output, errors) = Run("spawners", "--lower", "--write", "--content", content);

        Assert.Equal(0, code);
        Assert.Equal(3, output.Trim().Split('\n').Length);
        Assert.StartsWith(
            "Difficulties lowered: 3, in 2 files: world/arena/events.yaml, world/island_01/spawners.yaml.",
            errors
        );
        // The expected text is the earlier text with just the numbers replaced, so a lost comment,
        // a changed indent or a reordered key would fail too.
        var expected = island
            .Replace("difficulty: 0.3 # a gentle start", "difficulty: 0.25 # a gentle start")
            .Replace("difficulty: 0.26\n", "difficulty: 0.25\n");
        Assert.Equal(expected, Read(Island));
        Assert.Equal(arena.Replace("difficulty: 0.29 }", "difficulty: 0.25 }"), Read(Arena));
        Assert.Equal(0, Run("check", "--content", content).Code);
        // A second run finds nothing left, since 0.25 itself is not lowered again.
        Assert.Contains("Difficulties to lower: 0.", Run("spawners", "--lower", "--content", content).Errors);
    }

    [Fact]
    public void A_difficulty_that_content_leaves_out_is_added_to_the_spawners_own_map()
    {
        var island = Read(Island);
        // With "--max 1" the spawners without a written difficulty are reached as well; with the
        // default limits this same unedited content has nothing to lower. The range of one island
        // still takes in the arena's file.
        string[] lower =
        [
            "spawners",
            "--lower",
            "--write",
            "--from",
            "1",
            "--to",
            "1",
            "--max",
            "1",
            "--target",
            "0.5",
        ];

        var (code, _, errors) = Run([.. lower, "--content", content]);

        Assert.Equal(0, code);
        Assert.Contains("in 2 files: world/arena/events.yaml, world/island_01/spawners.yaml", errors);
        // Except compares sets of lines, so it shows which line was added but not how often.
        var added = Read(Island).Split('\n').Except(island.Split('\n')).Distinct();
        Assert.Equal(["        difficulty: 0.5"], added);
        // The line count supplies the number: one new line for each key at the spawners' indent of
        // eight spaces. The newline in the searched text keeps keys at a deeper indent out of the
        // count.
        Assert.Equal(island.Split('\n').Length + Count(island, "\n        key: "), Read(Island).Split('\n').Length);

        // Written on one line, the difficulty goes into the spawner's own map, not into its event's.
        Assert.Contains(
            "{ config: { key: crystal_mobs_1, difficulty: 0.5, eventDef: { key: crystal_event } } }",
            Read(Arena)
        );
        Assert.Equal(0, Run("check", "--content", content).Code);
    }

    [Fact]
    public void Writing_when_nothing_is_to_be_lowered_or_islands_out_of_order_changes_no_file()
    {
        var island = Read(Island);

        var nothing = Run("spawners", "--lower", "--write", "--content", content);
        var reversed = Run("spawners", "--lower", "--write", "--from", "5", "--to", "2", "--content", content);

        Assert.Equal(0, nothing.Code);
        Assert.Contains("Difficulties to lower: 0. No file was changed.", nothing.Errors);
        Assert.NotEqual(0, reversed.Code);
        Assert.Contains("Option '--from' names an island after '--to'.", reversed.Errors);
        // Read once after both runs, this covers the one with nothing to do and the one refused
        // for its arguments.
        Assert.Equal(island, Read(Island));
    }

    [Fact]
    public void A_spawner_that_cannot_be_found_writes_nothing_at_all()
    {
        // Both spawners are due to be lowered and only apple_orchard is ambiguous. That
        // slime_glade keeps its 0.3 as well shows that each place is found before anything is
        // written.
        Edit(Island, "        key: slime_glade\n", "        key: slime_glade\n        difficulty: 0.3\n");
        Edit(Island, "        key: apple_orchard\n", "        key: apple_orchard\n        difficulty: 0.3\n");
        // Kept aside, so that the content still passes the check that every tool runs first.
        File.WriteAllText(
            Path.Combine(content, "world", "copy.yaml"),
            "# an old copy\nabstract: true\nkey: apple_orchard\n"
        );
        var island = Read(Island);

        var (code, _, errors) = Run("spawners", "--lower", "--write", "--content", content);

        Assert.Equal(1, code);
        Assert.Contains("The key 'apple_orchard' is written more than once", errors);
        Assert.Equal(island, Read(Island));
    }

    // Run as root, a file's own rights stop no write; a folder at the staging name, or an immutable file, does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_that_cannot_be_written_is_named_and_no_file_changes(bool isReplacedLast)
    {
        var (island, arena) = (Read(Island), Read(Arena));
        var target = Path.Combine(content, Island);
        // The two cases fail at different steps. A folder at the ".new" name blocks writing the
        // staged text, while an immutable target lets that text be written and fails when it is to
        // replace the file.
        if (isReplacedLast)
            Attributes("+i", target);
        else
            Directory.CreateDirectory(target + ".new");
        try
        {
            // Both files are lowered, the arena's first.
            var (code, _, errors) = Run(
                "spawners",
                "--lower",
                "--write",
                "--max",
                "1",
                "--target",
                "0.5",
                "--content",
                content
            );

            Assert.Equal(1, code);
            Assert.Matches($"^Cannot write {Island}: .+ No file was changed.$", errors.TrimEnd());
            // The arena comes first, so its unchanged text shows that a failure on a later file
            // leaves the earlier one as it was.
            Assert.Equal((island, arena), (Read(Island), Read(Arena)));
            // No staged file may stay behind; the one entry allowed is the folder that the test
            // itself made.
            var around = Directory.EnumerateFileSystemEntries(content, "*.new", SearchOption.AllDirectories);
            Assert.Equal(isReplacedLast ? [] : [target + ".new"], around);
        }
        finally
        {
            // The flag must come off even when an assertion fails, because Dispose cannot delete
            // an immutable file.
            if (isReplacedLast)
                Attributes("-i", target);
        }
    }

    [Fact]
    public void Filling_the_ab_test_list_appends_what_it_lacks_and_the_check_then_asks_for_their_variants()
    {
        Edit(Notes, "  - { testName: no_ads, defaultVariant: A, availableCohorts: A }\n", "");
        Edit(Notes, "  - { testName: level_pass, defaultVariant: A, availableCohorts: A }\n", "");
        var notes = Read(Notes);
        // The shipped list has 14 tests and no fault. The copy lacks two, yet still counts 14,
        // because a test missing from the list is counted and reported as faulty.
        Assert.Equal((0, "Tests: 14; faulty: 0."), (Run("abtests").Code, Run("abtests").Output.Trim().Split('\n')[^1]));
        Assert.Contains("Tests: 14; faulty: 2.", Run("abtests", "--content", content).Output);

        var (code, output, _) = Run("abtests", "--fill", "--content", content);

        // Filling succeeds but the command still returns 1: the added entries carry only a name,
        // and a default variant must be given by hand.
        Assert.Equal(1, code);
        Assert.Contains("Added 2 tests to config/analytics/ab_test_notes.yaml", output);
        Assert.Equal(notes + "  - { testName: level_pass }\n  - { testName: no_ads }\n", Read(Notes));
        var problems = Run("check", "--content", content).Output;
        Assert.Equal(2, Count(problems, "the default variant must be one letter from A to Z, not ''"));
        Assert.Contains("problems: 2.", problems);
    }

    [Fact]
    public void The_ab_test_list_reports_a_test_that_the_game_lacks_or_that_is_listed_twice()
    {
        // Each edit makes two faults. The first leaves level_pas unknown and level_pass missing;
        // the second lists first_buy_bundle twice and leaves gems_hud_offer missing. The total is
        // the game's 14 plus the unknown name and the second listing, 16.
        Edit(Notes, "testName: level_pass,", "testName: level_pas,");
        Edit(Notes, "testName: gems_hud_offer,", "testName: first_buy_bundle,");

        var (code, output, _) = Run("abtests", "--content", content);

        Assert.Equal(1, code);
        Assert.Contains("Tests: 16; faulty: 4.", output);
        var lines = output.Split('\n').Select(line => line.Trim()).ToList();
        // The space after the name keeps the line for level_pass from matching too.
        Assert.Single(lines, line => line.StartsWith("level_pas ") && line.EndsWith("the game has no such test"));
        Assert.Equal(
            ["", "listed twice"],
            lines
                .Where(line => line.StartsWith("first_buy_bundle"))
                .Select(line => line.Contains("listed twice") ? "listed twice" : "")
        );
    }

    [Fact]
    public void An_ab_test_list_that_does_not_end_with_its_tests_is_not_filled()
    {
        Edit(Notes, "  - { testName: no_ads, defaultVariant: A, availableCohorts: A }\n", "");
        // Together these two steps move the setting from above the list to below it. The second
        // one matches the setting only where "tests:" follows, so the appended line stays. An
        // entry added at the end of the file would now fall outside the list.
        File.AppendAllText(Path.Combine(content, Notes), "useDevelopVariant: false\n");
        Edit(Notes, "useDevelopVariant: false\ntests:", "tests:");
        var notes = Read(Notes);

        var (code, output, errors) = Run("abtests", "--fill", "--content", content);

        Assert.Equal((1, ""), (code, output));
        Assert.Contains("the list of tests must come last in the file", Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.Equal(notes, Read(Notes));
    }

    /// <summary>
    /// Splitting yields one piece more than there are occurrences, so a text without the part gives
    /// 0.
    /// </summary>
    private static int Count(string text, string part) => text.Split(part).Length - 1;

    private string Read(string file) => File.ReadAllText(Path.Combine(content, file));

    /// <summary>
    /// Replaces each occurrence. The assertion stops a test whose text no longer matches the
    /// shipped content, which would otherwise run on an unedited copy.
    /// </summary>
    private void Edit(string file, string from, string to)
    {
        var text = Read(file);
        Assert.Contains(from, text);
        File.WriteAllText(Path.Combine(content, file), text.Replace(from, to));
    }

    private static (int Code, string Output, string Errors) Run(params string[] args) => ToolRun.Run(args);

    /// <summary>
    /// Needs the chattr tool, a file system that knows the flag and the right to set it; a non-zero
    /// exit fails the test here, not later in a misleading place.
    /// </summary>
    private static void Attributes(string change, string file)
    {
        using var tool = System.Diagnostics.Process.Start("chattr", [change, file]);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }
}
