using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.World.Forecast;

/// <summary>Forecasts how strong the hero will grow during an event, over as many frames as that takes.</summary>
public static class ForecastApi
{
    /// <summary>Starts within the call, unless another forecast is running: then it waits for that one.</summary>
    /// <param name="onProgress">Is told the share that is done, and at last exactly 1.</param>
    public static async Task<ForecastBuildResult> BuildAsync(
        SimulationSystem? simulationSystem,
        int minutesAhead,
        int stepMinutes,
        ForecastAutoBalanceInput input,
        ForecastEnemyPresets presets,
        IReadOnlyList<StatType>? rewardAllowedStats,
        int snapshotsPerFrame = 1,
        Action<float>? onProgress = null,
        CancellationToken cancellationToken = default
    )
    {
        if (simulationSystem is null)
            return new([], new());

        var snapshots = new List<ForecastSnapshotExtended>();
        using var steps = ForecastSnapshots.BuildAsync(
            simulationSystem,
            minutesAhead,
            stepMinutes,
            input,
            presets,
            rewardAllowedStats,
            snapshots,
            onProgress,
            snapshotsPerFrame
        );

        cancellationToken.ThrowIfCancellationRequested();
        while (steps.MoveNext())
            await Wait.NextFrame(cancellationToken);

        return new(snapshots, ForecastSnapshots.BuildEventPlan(snapshots, input));
    }

    /// <summary>As <see cref="BuildAsync"/>, for a caller that wants only the plan.</summary>
    public static async Task<ForecastEventPlan> BuildEventPlanAsync(
        SimulationSystem? simulationSystem,
        int minutesAhead,
        int stepMinutes,
        ForecastAutoBalanceInput input,
        ForecastEnemyPresets presets,
        IReadOnlyList<StatType>? rewardAllowedStats,
        int snapshotsPerFrame = 1,
        Action<float>? onProgress = null,
        CancellationToken cancellationToken = default
    ) =>
        (
            await BuildAsync(
                simulationSystem,
                minutesAhead,
                stepMinutes,
                input,
                presets,
                rewardAllowedStats,
                snapshotsPerFrame,
                onProgress,
                cancellationToken
            )
        ).EventPlan;
}
