/*
 * Runs the bot, forecast, spawners and crash commands through ToolRun and judges them by exit
 * code, output, errors and the files they leave. Bad arguments must fail without output, while
 * good ones are matched against patterns or parsed back. xUnit builds a new instance for each test
 * case, so each gets a scratch folder of its own, which Dispose deletes.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orvane.Engine.Storage;
using Orvane.Game.Player;
using Orvane.Game.World.Forecast;
using Orvane.Testing;
using SkiaSharp;

namespace Orvane.Tools.Tests;

public sealed class BalancingCommandTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// The trailing newline is trimmed before the errors are split, or it would count as a second
    /// line.
    /// </summary>
    [Theory]
    [InlineData("bot --minutes 0")]
    [InlineData("bot --minutes NaN")]
    [InlineData("bot --seed x")]
    [InlineData("bot --faster")]
    [InlineData("bot --data no/such/folder")]
    [InlineData("bot --minutes 1 --out /dev/null/results")]
    [InlineData("forecast --step 0")]
    [InlineData("forecast --attack Rude")]
    [InlineData("forecast --golem-seconds 0")]
    [InlineData("forecast --grand-boss-seconds 0.5")]
    [InlineData("forecast --growth -1")]
    [InlineData("forecast --growth -0.01 --end-minute 100 --last-boss-minute 90")]
    [InlineData("spawners --stat 99")]
    [InlineData("crash --times 0")]
    [InlineData("crash --longest never")]
    public void A_mistake_gets_one_line_and_a_failure(string line)
    {
        var (code, output, errors) = Run(line.Split(' '));

        Assert.NotEqual(0, code);
        Assert.Empty(output);
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    [Fact]
    public void The_bot_plays_on_from_a_save_without_changing_it()
    {
        // The results path lies under a folder that does not exist yet, so the command has to
        // create both levels.
        var (save, results) = (scratch.CreateSubdirectory("save"), Path.Combine(scratch.FullName, "new", "results"));
        // The game is disposed before its save is read or handed to the bot. It leaves the player
        // at location 2, and the bot's output must then begin with island 3.
        using (
            var game = TestGame.Start(
                options => options with { Data = new DataFolder(save.FullName) },
                TimeProvider.System.GetUtcNow()
            )
        )
        {
            game.KillAll(game.Spawner("MossGolem")).Run(10);
            game.Get<PlayerModel>().SetCurrentLocation(2);
        }

        // A folder lists its files in no guaranteed order, hence the sort. Name and content
        // together reveal a file that was added, renamed or altered.
        string[] ReadSave() =>
            [
                .. save.GetFiles()
                    .Select(file => file.Name + Convert.ToHexString(File.ReadAllBytes(file.FullName)))
                    .Order(),
            ];
        var before = ReadSave();

        var (code, output, errors) = Run("bot", "--minutes", "90", "--data", save.FullName, "--out", results);

        Assert.Equal((0, ""), (code, errors));
        Assert.Matches(@"^island 3: \d+ min", output);
        Assert.Equal(before, ReadSave());
        Assert.StartsWith("Unlock location 3 at ", File.ReadAllText(Path.Combine(results, "progress.log")));
        Assert.Contains("rusty_sword", File.ReadAllText(Path.Combine(results, "snapshots.json")));

        // The heat lies over a chart of the islands, whose sea fills the corners.
        using var heatmap = SKBitmap.Decode(Assert.Single(Directory.GetFiles(results, "*.png")));
        Assert.Equal(255, heatmap.GetPixel(0, 0).Alpha);
    }

    [Fact]
    public void A_bot_that_stops_past_the_minute_asked_says_why()
    {
        var (code, output, _) = Run("bot", "--minutes", "3");

        Assert.Equal(0, code);
        var stop = Regex.Match(
            output,
            @"\nstopped after (?<after>\d+\.\d) min, not 3: each fight is played out whole, and the last, at [a-z_]+, "
                + @"began at minute (?<began>\d+\.\d)\n$"
        );
        Assert.True(stop.Success, output);
        // The last fight may begin no later than minute 3 but must end well after it: 2.8 and 5.1
        // pass, 2.8 and 3.2 do not.
        Assert.InRange(double.Parse(stop.Groups["began"].Value, CultureInfo.InvariantCulture), 0, 3);
        Assert.InRange(double.Parse(stop.Groups["after"].Value, CultureInfo.InvariantCulture), 3.5, 60);
    }

    [Fact]
    public void The_forecast_ends_with_its_plan()
    {
        var (code, output, _) = Run("forecast", "--minutes", "30", "--bosses", "4", "--resist-cutting", "-0.5");

        // The plan is read from the first brace to the end, so the text before it must hold no
        // brace.
        var plan = ForecastEventPlan.FromJson(output[output.IndexOf('{')..])!;
        Assert.Equal((0, 3, -0.5f), (code, plan.Bosses.Count, plan.Golem.ResistCutting));
    }

    [Fact]
    public void The_spawner_table_is_plain_tab_separated_text()
    {
        var (code, output, errors) = Run("spawners", "--stat", "health");

        Assert.Equal((0, "No duplicate keys found."), (code, errors.Trim()));
        // The notice about duplicate keys goes to the errors, which leaves the output a bare
        // table. Values may take exponent form, such as 1.5E+10.
        Assert.Matches(@"^Location\tHealth\n(\d+\t[\d.E+]+\n)+$", output);
    }

    private static (int Code, string Output, string Errors) Run(params string[] args) => ToolRun.Run(args);
}
