/*
 * Compares the A/B test list in the content folder with the tests that the game knows. Create
 * builds the command and hands its options to Run, which loads the list, lets Fill complete it in
 * memory, and prints a row for each entry with what Faults finds. Only with --fill does Append
 * also write the missing entries to the YAML file, and it does so before the table is printed. The
 * exit code is 1 when any row has a fault.
 */
using System.CommandLine;
using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Game;
using Orvane.Game.Analytics.ABTests;
using Orvane.Tools.Balancing;

namespace Orvane.Tools;

/// <summary>Shows the designers' list of A/B tests, checks its variants, and adds the tests that it lacks.</summary>
public static class ABTestsCommand
{
    /// <summary>The list among the content; the game itself never reads it.</summary>
    public const string NotesAddress = "config/analytics/ab_test_notes";

    private const string TestsKey = "tests:";

    public static Command Create()
    {
        var content = CommandRunner.ContentOption();
        var fill = new Option<bool>("--fill")
        {
            Description = "Append an entry for every test that the list lacks to its file; all else in it is kept.",
        };
        var command = new Command(
            "abtests",
            "List the designers' A/B tests with their default and develop variants, and report a variant that cannot be."
        )
        {
            content,
            fill,
        };
        command.SetAction(parsed => Run(ContentFolder.Open(parsed.GetValue(content)), parsed.GetValue(fill)));
        return command;
    }

    private static int Run(ContentFolder folder, bool fill)
    {
        ABTestConfig notes;
        using (Runtime.Start())
        {
            notes =
                new ContentLibrary(folder, GameContent.Types).Find<ABTestConfig>(NotesAddress)
                ?? throw new ContentException(new SourceLocation(NotesAddress), "there is no ABTestConfig");
        }

        // Taken before Fill, because the slice below relies on the missing tests coming after the
        // listed ones: with 10 listed and 2 missing, indexes 10 and 11 are the added entries.
        var listed = notes.Tests.Count;
        notes.Fill();
        var added = notes.Tests[listed..];
        if (fill && added.Count > 0)
            Append(folder, added);

        var known = ABTestConfig.TestNames().ToHashSet();
        var seen = new HashSet<string>();
        var rows = new List<string[]>();
        foreach (var (index, test) in notes.Tests.Index())
        {
            var isKnown = known.Contains(test.testName);
            // Add returns false for a name seen before, so the second entry of a pair is marked
            // and the first is not. An unknown name never enters the set and is never called
            // repeated.
            var isRepeated = isKnown && !seen.Add(test.testName);
            // With --fill the added entries are in the file by now, so they no longer count as
            // unlisted.
            var faults = Faults(test, isListed: index < listed || fill, isKnown, isRepeated);
            rows.Add([
                test.testName,
                test.defaultVariant,
                test.developVariant,
                test.availableCohorts,
                string.Join("; ", faults),
            ]);
        }
        // The last column holds the joined faults, so any text in it marks the row as faulty.
        // Without --fill, one missing test is enough for exit code 1.
        var faulty = rows.Count(row => row[^1].Length > 0);
        Terminal.WriteTable(["test", "default", "develop", "cohorts", "faults"], rows);
        Console.WriteLine(
            fill && added.Count > 0
                ? $"Added {added.Count} tests to {NotesAddress}{ContentFolder.Yaml}: give each a default variant."
                : $"Tests: {notes.Tests.Count}; faulty: {faulty}."
        );
        return faulty == 0 ? 0 : 1;
    }

    // The same faults as the content check finds in the list, so that the two never disagree.
    private static IEnumerable<string> Faults(ABTestEntry test, bool isListed, bool isKnown, bool isRepeated)
    {
        if (!isListed)
            yield return "not listed: --fill adds it";
        if (!isKnown)
            yield return "the game has no such test";
        if (isRepeated)
            yield return "listed twice";
        if (!ABTestEntry.ValidateDefaultVariant(test.defaultVariant))
            yield return "the default must be one letter from A to Z";
        if (!ABTestEntry.ValidateDevelopVariant(test.developVariant))
            yield return "the develop variant must be letters from A to Z after an optional + or *";
    }

    /// <summary>Adds the entries at the end of the list, which the file keeps last so that its other lines stay as they are.</summary>
    private static void Append(ContentFolder folder, IEnumerable<ABTestEntry> tests)
    {
        var file = NotesAddress + ContentFolder.Yaml;
        var path = Path.Combine(folder.Root ?? throw new IOException("The content folder is not on disk."), file);
        var text = File.ReadAllText(path).TrimEnd('\n');
        var lines = text.Split('\n');
        // Matches the key only at the very start of a line, so an indented or commented-out one is
        // passed over.
        var start = Array.FindLastIndex(lines, line => line.StartsWith(TestsKey, StringComparison.Ordinal));
        // New entries go at the end of the text, where a later top-level key would claim them. So
        // the file is refused if the key is absent or such a line follows it; blank, indented and
        // comment lines may follow, but a list item that starts in the first column may not.
        if (
            start < 0
            || lines[(start + 1)..].Any(line => line.Length > 0 && !char.IsWhiteSpace(line[0]) && line[0] != '#')
        )
            throw new IOException(
                $"{file}: the list of tests must come last in the file, so that entries can be added to it."
            );

        // An empty list is written in flow style, which has no end to append to.
        if (lines[start].Trim() == TestsKey + " []")
            text = string.Join('\n', lines[..start].Append(TestsKey));
        // A test named x becomes the line "  - { testName: x }". The newline in front stands in
        // for those trimmed from the end of the text.
        var added = tests.Select(test => $"\n  - {{ testName: {test.testName} }}");
        File.WriteAllText(path, text + string.Concat(added) + "\n");
    }
}
