/*
 * Breaks a scratch copy of the content, runs tools on it through ToolRun and compares what they
 * print. The theory takes its expected lines from a run of check, so the wording of a problem is
 * not repeated for every tool. The fact covers a duplicate spawner key, which bot only refuses but
 * spawners reports beside its table. Both get their copy from CopyOfContent, which leaves the
 * shipped files as they are.
 */
using Orvane.Engine.Assets;

namespace Orvane.Tools.Tests;

/// <summary>Every tool that starts the game refuses the content that the check refuses, with the check's own lines.</summary>
public sealed class RefusedContentTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    public void Dispose() => scratch.Delete(recursive: true);

    // Content that loads, and plays, but breaks the rules between files: an item's key taken twice, and a text missing.
    [Theory]
    [InlineData("bot --minutes 1")]
    [InlineData("play --minutes 0.05")]
    [InlineData("forecast --minutes 10")]
    [InlineData("spawners")]
    [InlineData("screen --out {0}/x.png")]
    [InlineData("monkey --seeds 1 --hours 0.001")]
    public void A_tool_refuses_what_the_check_refuses(string line)
    {
        var content = CopyOfContent();
        File.Copy(
            Path.Combine(content, "config/items/rusty_sword.yaml"),
            Path.Combine(content, "config/items/rusty_copy.yaml")
        );
        var texts = Path.Combine(content, "text/en/items.yaml");
        File.WriteAllLines(texts, File.ReadLines(texts).Where(text => !text.StartsWith("ITEM_NAME_iron_sabre:")));

        var check = ToolRun.Run("check", "--content", content);
        // The last line that check prints is dropped, because the tools are expected to repeat
        // only the lines before it.
        var refused = check.Output.TrimEnd().Split('\n')[..^1];
        Assert.Equal(1, check.Code);
        Assert.Contains(
            refused,
            problem => problem.StartsWith("config/items/rusty_copy.yaml:2: The key 'rusty_sword'")
        );
        Assert.Contains(refused, problem => problem.EndsWith("There is no text for 'ITEM_NAME_iron_sabre'."));

        // The scratch path is put in before the split at spaces, so it must hold no space itself.
        // "screen --out {0}/x.png" becomes three arguments, followed by --content and the copy.
        var (code, output, errors) = ToolRun.Run([
            .. string.Format(line, scratch.FullName).Split(' '),
            "--content",
            content,
        ]);

        Assert.Equal((1, ""), (code, output));
        Assert.Equal(refused, errors.TrimEnd().Split('\n'));
        // Only the screen case names x.png; there it shows that the refusal comes before any
        // picture is written.
        Assert.False(File.Exists(Path.Combine(scratch.FullName, "x.png")));
    }

    [Fact]
    public void The_spawner_tool_lists_a_spawner_key_taken_twice_where_the_others_refuse_it()
    {
        var content = CopyOfContent();
        var spawners = Path.Combine(content, "world/island_02/spawners.yaml");
        File.WriteAllText(spawners, File.ReadAllText(spawners).Replace("key: scarab_flats", "key: slime_glade"));
        // The later holder of the key, ScarabFlats[2], gets the blame and the file position; the
        // earlier one, SlimeGlade[1], is named as the owner.
        const string refused =
            "world/island_02/spawners.yaml:7: ScarabFlats[2]: the key 'slime_glade' is taken by SlimeGlade[1].";

        Assert.Equal((1, "", refused), Trimmed(ToolRun.Run("bot", "--minutes", "1", "--content", content)));

        // Here the same content still yields a table on the output, while the duplicates go to the
        // errors and the exit code is 1.
        var (code, output, errors) = Trimmed(ToolRun.Run("spawners", "--stat", "health", "--content", content));
        Assert.Equal((1, "Found 1 duplicate keys!\nslime_glade: SlimeGlade[1], ScarabFlats[2]"), (code, errors));
        Assert.StartsWith("Location\tHealth\n1\t", output);
    }

    /// <summary>
    /// Drops the line ends that close each stream, so that a whole run can be compared with a tuple
    /// of plain strings.
    /// </summary>
    private static (int, string, string) Trimmed((int Code, string Output, string Errors) run) =>
        (run.Code, run.Output.TrimEnd(), run.Errors.TrimEnd());

    /// <summary>
    /// Copies into a subfolder of scratch, so a file that a tool writes to scratch itself does not
    /// land in the content. File.Copy refuses an existing target, so call this once per test.
    /// </summary>
    private string CopyOfContent()
    {
        var (shipped, copy) = (ContentFolder.Open().Root!, Path.Combine(scratch.FullName, "content"));
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
