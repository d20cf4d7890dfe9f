/*
 * Keeps a grid of fight heat and paints it, or the spawners' difficulty, into a picture that is
 * shared through the config. InitializeHeatmap has to come first, since it sets the bounds that
 * turn world positions into cells. After that, each reported fight fades the grid, adds its own
 * heat and repaints the whole picture. Heat goes on gathering while the difficulty map is shown,
 * so switching back loses nothing.
 */
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Heatmaps;

/// <summary>A map of where the bot has fought lately, or of how hard each spawner is for it now.</summary>
public sealed class Heatmap
{
    private const int Size = HeatmapPicture.HeatmapResolution;
    private const float HeatLeftAfterAMinute = 0.7f;
    private const float PeakHeat = 3;
    private const int HeatReach = 6;
    private const float HeatSpread = 8;

    private readonly SimulationSystem system;
    private float[,] heatmapData = new float[Size, Size];
    private HeatmapPicture texture = new();
    private HeatmapPicture? minimap;
    private float lastHeatmapUpdateTime;

    public Heatmap(SimulationSystem system) => this.system = system;

    public HeatmapBounds Bounds { get; private set; }

    private SimulationConfig Config => system.Config;

    public HeatmapPicture GetHeatmapTexture() => texture;

    public float HeatAt(int column, int row) => heatmapData[column, row];

    /// <summary>Starts a blank map over the minimap picture, or else over the ground that the spawners cover.</summary>
    public void InitializeHeatmap()
    {
        (texture, heatmapData, minimap) = (new(), new float[Size, Size], null);
        // AlignWith also fills the minimap field, so this must follow the reset above. Painting
        // needs the bounds, so it comes after.
        Bounds = Config.MinimapOverlay is { } overlay ? AlignWith(overlay) : FitSpawners();
        UpdateHeatmapTexture();
        lastHeatmapUpdateTime = 0;
    }

    /// <summary>Adds the heat of one fight, after the earlier ones have faded for the time since.</summary>
    public void UpdateHeatmapIncremental(Vector3 worldPosition)
    {
        // Playtime is in minutes: two minutes since the last fight leave 0.7² = 0.49 of the heat,
        // and no time at all leaves it whole.
        var decay = MathF.Pow(HeatLeftAfterAMinute, Config.CurrentPlaytime - lastHeatmapUpdateTime);
        lastHeatmapUpdateTime = Config.CurrentPlaytime;
        // Fading comes before the new heat is added, so the latest fight counts in full.
        ForEachCell((column, row) => heatmapData[column, row] *= decay);

        var centre = Bounds.CellOf(worldPosition);
        foreach (var (column, row) in HeatmapPicture.CellsAround(centre, HeatReach))
        {
            var offset = new Vector2(column - centre.Column, row - centre.Row);
            // Heat adds up where fights overlap. One fight gives 3 at its centre, about 0.97 three
            // cells away and 0.03 six cells away, which is already below the first colour stop, so
            // the cut-off at the reach does not show.
            heatmapData[column, row] += PeakHeat * MathF.Exp(-offset.LengthSquared() / HeatSpread);
        }

        UpdateHeatmapTexture();
    }

    public void UpdateHeatmapTexture()
    {
        // A difficulty is judged with the bot's loadout, and the bot's way to one is to evolve the hero's real items.
        if (Config.ShowDifficultyMap && Config.IsRunning)
            GenerateDifficultyMap();
        else
            GenerateActivityMap();
        // InitializeHeatmap replaces the picture object, so the config is handed the current one
        // on every repaint.
        Config.HeatmapTexture = texture;
    }

    /// <summary>Writes the map as a PNG named after the date and time, and tells its path.</summary>
    public string SaveHeatmap(string folder = "Assets")
    {
        // The name is only as fine as a second, so a second save to the same folder within it
        // overwrites the first.
        var now = Runtime.Current.Options.WallClock.GetLocalNow();
        var path = Path.Combine(
            folder,
            FormattableString.Invariant($"Simulation_Heatmap_{now:yyyy-MM-dd_HH-mm-ss}.png")
        );
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, texture.EncodePng());
        Log.Info($"<color=green>✓ Heatmap saved to: {path}</color>");
        return path;
    }

    private static void ForEachCell(Action<int, int> visit)
    {
        for (var column = 0; column < Size; column++)
        for (var row = 0; row < Size; row++)
            visit(column, row);
    }

    /// <summary>
    /// The upper colour's alpha is the blend weight: at 0 the lower colour stays as it is.
    /// </summary>
    private static Color Over(Color below, Color above) => Color.Lerp(below, above, above.A);

    private static HeatmapBounds FitSpawners()
    {
        Log.Warning("MinimapOverlay is null!");
        return HeatmapBounds.Around(Scene.FindAll<EnemySpawner>().ConvertAll(spawner => spawner.Transform.Position));
    }

    private HeatmapBounds AlignWith(Sprite overlay)
    {
        Log.Info("Converting minimap to readable...");
        minimap = HeatmapPicture.Of(overlay);
        Log.Info("Minimap converted successfully");
        Log.Info($"Test pixel at center: {minimap[Size / 2, Size / 2]}");

        var (centre, scale) = (Config.MinimapWorldCenter, Config.MinimapWorldScale);
        var pixels = Math.Max(overlay.Size.X, overlay.Size.Y);
        Log.Info(
            FormattableString.Invariant(
                $"Using minimap-aligned bounds: center={centre.OnGround()}, worldSize={pixels / scale}, textureSize={pixels}, scale={scale}"
            )
        );
        // The longer side sets both extents, which makes the area square. With 1024 pixels at a
        // scale of 2 it is 512 units wide, so 256 to either side of the centre.
        return new HeatmapBounds(centre, new Vector2(pixels / scale / 2));
    }

    private void GenerateActivityMap() =>
        ForEachCell(
            (column, row) =>
            {
                var heat = HeatColors.GetHeatmapColor(heatmapData[column, row]);
                texture[column, row] = minimap is null ? heat : Over(minimap[column, row], heat);
            }
        );

    private void GenerateDifficultyMap()
    {
        // Repainting the background first wipes the marks of the last pass, which would otherwise
        // build up under the new ones.
        ForEachCell((column, row) => texture[column, row] = minimap?[column, row] ?? Color.Clear);
        DrawSpawnersOnTexture();
    }

    private void DrawSpawnersOnTexture()
    {
        foreach (var spawner in system.Spawners.Registered)
        {
            if (spawner.Config.IsStatic || spawner.Config.LocationNumber > system.Player.CurrentLocation.Number)
                continue;

            // A spawner with no unit alive comes back as 0 and is still drawn, in the colour for
            // that difficulty.
            var color = HeatColors.GetDifficultyColor(
                Config.DifficultyThresholds,
                system.Fights.CalcDifficultSpawner(spawner)
            );
            foreach (
                var (column, row) in HeatmapPicture.CellsAround(Bounds.CellOf(spawner.Transform.Position), reach: 1)
            )
                texture[column, row] = Over(texture[column, row], color);
        }
    }
}
