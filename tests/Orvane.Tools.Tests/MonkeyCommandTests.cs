/*
 * Runs the monkey command for two seeds and reads the figures it prints for each, then checks that
 * bad arguments fail with one line. The half hour is shared between the seeds, so each plays 0.25
 * hours. That gives 3 samples, too few for a verdict on growth.
 */
namespace Orvane.Tools.Tests;

public sealed class MonkeyCommandTests
{
    [Fact]
    public void Random_players_click_steer_skip_time_and_restart_without_breaking_the_game()
    {
        var (code, output, errors) = ToolRun.Run("monkey", "--seeds", "3", "4", "--hours", "0.5");

        Assert.Equal((0, ""), (code, errors));
        foreach (var seed in new[] { 3, 4 })
        {
            Assert.Equal("0.25", Figure(seed, "played_h"));
            Assert.Equal("0", Figure(seed, "problems"));
            Assert.True(int.Parse(Figure(seed, "clicks")) > 20);
            Assert.True(int.Parse(Figure(seed, "steers")) > 20);
            Assert.True(double.Parse(Figure(seed, "skipped_forwards_h")) > 0);
            Assert.NotEqual("none", Figure(seed, "gems_lowest"));
            Assert.Equal("too short to judge (3 of the 18 samples needed)", Figure(seed, "live_objects_growth"));
        }

        // Single throws when a figure is missing or printed twice, so a changed report fails
        // clearly. The prefix is then cut off, leaving "0.25" of "seed 3: played_h: 0.25".
        string Figure(int seed, string name) =>
            output
                .Split('\n')
                .Single(line => line.StartsWith($"seed {seed}: {name}: "))[$"seed {seed}: {name}: ".Length..]
                .Trim();
    }

    [Theory]
    [InlineData("monkey --hours 0")]
    [InlineData("monkey --seeds x")]
    public void A_mistake_gets_one_line_and_a_failure(string line)
    {
        var (code, output, errors) = ToolRun.Run(line.Split(' '));

        Assert.NotEqual(0, code);
        Assert.Empty(output);
        Assert.Single(errors.TrimEnd().Split('\n'));
    }
}
