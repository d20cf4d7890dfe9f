/*
 * Runs the play command in this process through ToolRun and judges it by its exit code, its errors
 * and its printed report, whose last line Summary takes apart. The tests use the shipped content,
 * an edited copy of it from CopyOfContent, or arguments that must be refused. xUnit makes a new
 * instance for every case, so each has its own scratch folder, which Dispose deletes.
 */
using System.Text.RegularExpressions;
using Orvane.Testing;

namespace Orvane.Tools.Tests;

public sealed partial class PlayCommandTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    public void Dispose() => scratch.Delete(recursive: true);

    [Fact]
    public void A_plain_player_walks_to_the_creatures_and_kills_them_without_falling()
    {
        var (code, output, errors) = ToolRun.Run("play", "--minutes", "2", "--seed", "3");

        Assert.Equal((0, ""), (code, errors));
        // Without the multiline option, ^ matches only at the start of the output, so the first
        // kill must be the first thing reported, before minute 1.0.
        Assert.Matches(@"^ +0\.\d min  first kill\n", output);
        Assert.Contains("min  weapon slot 2 unlocked\n", output);
        var summary = Summary().Match(output);
        Assert.True(summary.Success, output);
        Assert.True(int.Parse(summary.Groups["kills"].Value) >= 10, output);
        Assert.Equal("0", summary.Groups["falls"].Value);
    }

    [Fact]
    public void A_heedless_player_falls_to_a_creature_too_strong_for_it_and_says_so()
    {
        // The replaced text must stand in the shipped file exactly as here, or Replace changes
        // nothing and the creature keeps its shipped damage.
        var content = CopyOfContent(
            ("world/island_01/spawners.yaml", text => text.Replace("Health: 20, Damage: 2", "Health: 20, Damage: 900"))
        );

        var (code, output, errors) = ToolRun.Run("play", "--minutes", "1", "--heedless", "--content", content);

        Assert.Equal((0, ""), (code, errors));
        Assert.Contains("min  fell to slime_glade on island 1, back at the fire\n", output);
        // The space before the 0 matters: without it, "10 falls" would match too.
        Assert.DoesNotMatch(@" 0 falls\n$", output);
    }

    [Theory]
    [InlineData("play --minutes 0")]
    [InlineData("play --minutes x")]
    public void A_mistake_gets_one_line_and_a_failure(string line)
    {
        var (code, output, errors) = ToolRun.Run(line.Split(' '));

        Assert.NotEqual(0, code);
        Assert.Empty(output);
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    /// <summary>
    /// Matches only at the very end of the output: "played 2.0 min: 14 kills, 0 falls" gives kills
    /// 14 and falls 0.
    /// </summary>
    [GeneratedRegex(@"played \d+\.\d min: (?<kills>\d+) kills, (?<falls>\d+) falls\n$")]
    private static partial Regex Summary();

    private string CopyOfContent(params (string File, Func<string, string> Change)[] changes)
    {
        var shipped = TestGame.Content;
        foreach (var file in shipped.Files)
        {
            // Changes to one file are applied in the order given, each to the result of the one
            // before. File must equal a name in shipped.Files, or its change is never used.
            var text = changes
                .Where(change => change.File == file)
                .Aggregate(shipped.ReadText(file), (edited, change) => change.Change(edited));
            var path = Path.Combine(scratch.FullName, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return scratch.FullName;
    }
}
