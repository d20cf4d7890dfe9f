namespace Orvane.Game.World.Simulation.Bot;

/// <summary>How one run is played. What is left null stays as the simulation's content has it.</summary>
public sealed record BotSettings
{
    /// <summary>The playtime after which the run gives up on the last boss.</summary>
    public float Minutes { get; init; } = 1500;
    public bool Ads { get; init; }

    /// <summary>Whether the bot leaves the game between sittings.</summary>
    public bool LifeCycle { get; init; }
    public bool? SmartPath { get; init; }
    public bool? DynamicPriority { get; init; }
    public bool? CapOptimumTime { get; init; }
    public float? EnemyMultiplier { get; init; }
    public bool? Log { get; init; }
    public bool? Heatmap { get; init; }
    public bool? DifficultyMap { get; init; }

    internal void ApplyTo(SimulationConfig config)
    {
        if (!Ads)
            config.AdsIntervalMinutes = 0;
        if (!LifeCycle)
            config.LifeCycleInMinutes = [];

        config.IsSmartPath = SmartPath ?? config.IsSmartPath;
        config.IsDynamicResourcePriority = DynamicPriority ?? config.IsDynamicResourcePriority;
        config.IsCapOptimumTime = CapOptimumTime ?? config.IsCapOptimumTime;
        config.EnemyHpDamageMultiplier = EnemyMultiplier ?? config.EnemyHpDamageMultiplier;
        config.IsLog = Log ?? config.IsLog;
        config.ShowMapVisualizer = Heatmap ?? config.ShowMapVisualizer;
        config.ShowDifficultyMap = DifficultyMap ?? config.ShowDifficultyMap;
    }
}
