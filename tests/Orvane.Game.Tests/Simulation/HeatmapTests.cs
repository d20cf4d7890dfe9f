/*
 * Checks the simulation's heatmap: heat left by the hero's position, the saved picture, and the
 * difficulty colours drawn over the minimap. The map reads its settings from Config when it is
 * initialised or updated, so the tests set Config first, then call the map, then read single cells
 * of its texture. The colour blend is checked apart from the map, through HeatColors.
 */
using Orvane.Game.World.Simulation;
using Orvane.Game.World.Simulation.Heatmaps;

namespace Orvane.Game.Tests.Simulation;

public sealed class HeatmapTests : SimulationTest
{
    [Fact]
    public void Heat_fades_with_playtime_and_is_saved_into_a_folder_that_need_not_exist()
    {
        var map = Simulation.Heatmap;
        var centre = map.Bounds.Centre.OnGround();
        map.UpdateHeatmapIncremental(centre);
        Config.CurrentPlaytime = 1;
        map.UpdateHeatmapIncremental(centre);
        // A position far out must be accepted without an exception and must leave the heat at the
        // centre as it was.
        map.UpdateHeatmapIncremental(new Vector3(1e5f));

        Assert.Equal(5.1f, map.HeatAt(64, 64), 4);
        // The mark is round the centre only: seven cells away the texture is still fully
        // transparent.
        Assert.Equal((1, 0), (map.GetHeatmapTexture()[64, 64].A, map.GetHeatmapTexture()[64, 71].A));

        var scratch = Directory.CreateTempSubdirectory();
        // SaveHeatmap returns the path it wrote to. The bytes are read before the folder is
        // deleted, and the folder goes before the assertion, so a failure leaves nothing behind.
        var png = File.ReadAllBytes(map.SaveHeatmap(Path.Combine(scratch.FullName, "not", "there")));
        scratch.Delete(recursive: true);
        // The PNG signature holds these three letters after its first byte.
        Assert.Equal("PNG"u8.ToArray(), png[1..4]);
    }

    [Fact]
    public void A_map_without_a_picture_is_reported_each_time_it_is_started()
    {
        int Warnings() => Game.Log.Count(entry => entry.Message == "MinimapOverlay is null!");
        // One warning is already there, since the game's own start initialises the map.
        Assert.Equal(1, Warnings());

        Simulation.Heatmap.InitializeHeatmap();
        Assert.Equal(2, Warnings());
    }

    [Fact]
    public void The_difficulty_map_shows_only_the_islands_reached_over_the_minimap()
    {
        var grey = Color.FromBytes(90, 90, 90);
        Config.MinimapOverlay = Sprite.FromPixels("overlay", 2, 2, [.. Enumerable.Repeat(grey.Pack(), 4)]);
        (Config.MinimapWorldCenter, Config.MinimapWorldScale) = (Vector2.Zero, 2 / 500f);
        Config.ShowDifficultyMap = true;
        Simulation.CalculateSimulationData();
        var map = Simulation.Heatmap;

        // Asks for the texture on each call, so that it reads the one that the latest
        // InitializeHeatmap left in place.
        Color ColorAt(Component spawner)
        {
            var (column, row) = map.Bounds.CellOf(spawner.Transform.Position);
            return map.GetHeatmapTexture()[column, row];
        }

        // Judging a spawner takes the bot's loadout, which only a run may put together.
        map.InitializeHeatmap();
        Assert.Equal(grey, ColorAt(Boss));

        Config.IsRunning = true;
        map.InitializeHeatmap();
        Assert.Same(map.GetHeatmapTexture(), Config.HeatmapTexture);
        Assert.Equal(Config.DifficultyThresholds[^1].Color.ToHex(), ColorAt(Boss).ToHex());
        // A plain spawner of location 2 keeps the overlay's grey, as the hero has only reached
        // location 1.
        Assert.Equal(
            grey,
            ColorAt(
                Simulation.Spawners.Sorted.First(spawner =>
                    spawner.Config is { LocationNumber: 2, IsStatic: false, IsVip: false, IsEvent: false }
                )
            )
        );
    }

    /// <summary>
    /// The bands come from a fresh SimulationConfig, so these rows pin its default thresholds and
    /// must change with them.
    /// </summary>
    [Theory]
    [InlineData(0.05, "33FF33")]
    [InlineData(0.1, "99FF33")]
    [InlineData(2, "CC00CC")]
    public void Difficulties_blend_between_their_bands(double difficulty, string color) =>
        Assert.Equal(
            color,
            HeatColors.GetDifficultyColor(new SimulationConfig().DifficultyThresholds, difficulty).ToHex()
        );
}
