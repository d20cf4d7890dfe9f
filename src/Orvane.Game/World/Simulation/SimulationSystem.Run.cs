using Orvane.Game.World.Simulation.Bot;
using Orvane.Game.World.Simulation.Heatmaps;

namespace Orvane.Game.World.Simulation;

// The frame's only work: driving the balancing bot, which no player's game ever runs.
public sealed partial class SimulationSystem
{
    private List<Canvas> canvases = [];
    private AutoPlayBot? bot;

    /// <summary>Made on first use, so that it costs a player's game nothing.</summary>
    public AutoPlayBot Bot => bot ??= new AutoPlayBot(this, enemiesModel.Spawners);

    /// <summary>Where the bot has fought, or how hard each spawner is for it.</summary>
    public Heatmap Heatmap { get; private set; } = null!;

    /// <summary>Whether a bot run is going on.</summary>
    public bool IsRunning => config.IsRunning;

    /// <summary>Whether a bot run has switched the interface off.</summary>
    public bool UiDisabled { get; private set; }

    public override void OnUpdate(float deltaTime)
    {
        if (config.HandTick)
        {
            config.HandTick = false;
            Bot.Tick();
        }

        if (!config.IsRunning)
            return;

        for (var tick = 0; tick < config.SimulationSpeed; tick++)
            Bot.Tick();
        ApplyUiVisibility();
    }

    internal void ApplyUiVisibility() => SetUiDisabled(config.DisableUi);

    internal void SetUiDisabled(bool disabled)
    {
        if (UiDisabled == disabled)
            return;

        UiDisabled = disabled;
        foreach (var canvas in canvases)
            canvas.Object.Active = !UiDisabled;
    }

    private void ResetRun()
    {
        config.ResetRun();
        Heatmap = new Heatmap(this);
        Heatmap.InitializeHeatmap();
        canvases = Scene.FindAll<Canvas>();
    }
}
