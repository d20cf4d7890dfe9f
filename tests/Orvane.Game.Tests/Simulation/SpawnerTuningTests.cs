/*
 * Checks the tools that designers use on spawners: the table of gains by location, the search for
 * shared keys, and the bulk change of difficulty. Each tool works on the configs of the live game,
 * so a test edits a config, runs the tool and reads back its result or the same config.
 */
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Spawners.Tuning;

namespace Orvane.Game.Tests.Simulation;

public sealed class SpawnerTuningTests : SimulationTest
{
    [Fact]
    public void The_gain_table_sums_each_islands_drops_and_leaves_out_one_shots()
    {
        // With all other drops gone, the table holds one row, as locations without gains are not
        // listed.
        foreach (var spawner in Simulation.Spawners.Sorted)
            spawner.Config.StatRewards.Clear();
        Tune(Slimes, count: 3, health: 1, damage: 1, healthDrop: 10);
        Tune(Boss, count: 1, health: 1, damage: 1, healthDrop: 10);
        var debugger = new EnemySpawnersDebugger { StatsCSVOrder = [StatType.Evasion, StatType.Health] };

        debugger.UpdateGpms();
        // Three slimes every 10 s at 10 each give 3 * 6 * 10 = 180 a minute. The columns follow
        // StatsCSVOrder.
        Assert.Equal("Location\tEvasion\tHealth\n1\t0\t180\n", debugger.ExportToCsv());
        Assert.Equal(debugger.ExportToCsv(), Clipboard.Text);

        debugger.ConsiderNonRespawnable = true;
        debugger.UpdateGpms();
        // The boss now counts as well and adds 1 * 6 * 10 = 60 to the same row.
        Assert.EndsWith("\t240\n", debugger.ExportToCsv());
    }

    [Theory]
    [InlineData("twin", 1)]
    [InlineData("", 0)]
    public void Spawners_that_share_a_key_are_found(string key, int groups)
    {
        Slimes.Config.Key = Boss.Config.Key = key;
        var debugger = new EnemySpawnersDebugger();
        debugger.FindDuplicateKeys();
        // In the second row both spawners share a key too, but it makes no group.
        Assert.Equal(groups, debugger.DuplicateKeys.Count);
    }

    [Fact]
    public void Only_difficulties_just_above_the_target_are_lowered()
    {
        var setter = Slimes.Object.Add<SpawnerDifficultyBulkSetter>();
        float Apply(float difficulty)
        {
            Slimes.Config.Difficulty = difficulty;
            setter.Apply();
            return Slimes.Config.Difficulty;
        }

        // Only 0.3 is lowered, to 0.25. The 0.2 lies below that target and 0.31 lies too far above
        // it.
        Assert.Equal([0.2f, 0.25f, 0.31f], [Apply(0.2f), Apply(0.3f), Apply(0.31f)]);
        // The slimes stand on location 1, so a range that starts at 2 passes them by.
        setter.LocationFrom = 2;
        Assert.Equal(0.3f, Apply(0.3f));
    }
}
