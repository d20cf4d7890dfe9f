/*
 * Builds a forecast by moving a projected hero from one time point to the next and sizing enemies
 * and a reward at each stop. Build and BuildAsync share the iterator BuildCore: the first runs it
 * to its end in one advance, the second pauses between batches. While it runs, a Projection holds
 * the simulation system in forecast mode, so the iterator has to be finished or disposed of for
 * the real rates to come back.
 */
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.World.Forecast;

/// <summary>The builders of a forecast. This part steps the hero through time.</summary>
public static partial class ForecastSnapshots
{
    /// <summary>The whole forecast, within the call.</summary>
    public static List<ForecastSnapshotExtended> Build(
        SimulationSystem? simulationSystem,
        int minutesAhead,
        int stepMinutes,
        ForecastAutoBalanceInput input,
        ForecastEnemyPresets presets,
        IReadOnlyList<StatType>? rewardAllowedStats
    )
    {
        var output = new List<ForecastSnapshotExtended>();
        using var steps = BuildCore(
            simulationSystem,
            minutesAhead,
            stepMinutes,
            input,
            presets,
            rewardAllowedStats,
            output,
            null,
            1,
            yieldBetweenSteps: false
        );
        // An iterator does nothing until it is advanced. With the pauses off, no yield return is
        // reached, so this one advance fills the whole list.
        steps.MoveNext();
        return output;
    }

    /// <summary>The forecast in batches, one for each advance. Dispose of it to give it up early.</summary>
    public static IEnumerator<object?> BuildAsync(
        SimulationSystem? simulationSystem,
        int minutesAhead,
        int stepMinutes,
        ForecastAutoBalanceInput input,
        ForecastEnemyPresets presets,
        IReadOnlyList<StatType>? rewardAllowedStats,
        List<ForecastSnapshotExtended>? output,
        Action<float>? setProgress,
        int snapshotsPerFrame
    ) =>
        BuildCore(
            simulationSystem,
            minutesAhead,
            stepMinutes,
            input,
            presets,
            rewardAllowedStats,
            output,
            setProgress,
            snapshotsPerFrame,
            yieldBetweenSteps: true
        );

    private static IEnumerator<object?> BuildCore(
        SimulationSystem? simulationSystem,
        int minutesAhead,
        int stepMinutes,
        ForecastAutoBalanceInput input,
        ForecastEnemyPresets presets,
        IReadOnlyList<StatType>? rewardAllowedStats,
        List<ForecastSnapshotExtended>? output,
        Action<float>? setProgress,
        int snapshotsPerFrame,
        bool yieldBetweenSteps
    )
    {
        if (output is null)
            yield break;

        // Cleared before the arguments are checked, so a refused forecast leaves an empty list and
        // not the last one's steps.
        output.Clear();
        if (simulationSystem is null || minutesAhead < 1 || stepMinutes < 1)
        {
            // Reports completion even though nothing was built, so that a caller who waits for 1
            // is not left waiting.
            setProgress?.Invoke(1);
            yield break;
        }

        // Starting now, this forecast would take the other's rates for the real ones, and restore those.
        while (yieldBetweenSteps && simulationSystem.IsForecastMode)
            yield return null;

        var timePoints = BuildTimePoints(minutesAhead, stepMinutes, input);
        // This puts the model into forecast mode. Disposing of the iterator during a later pause
        // runs the finally block, which restores it.
        var projection = new Projection(simulationSystem);
        try
        {
            foreach (var (index, minute) in timePoints.Index())
            {
                // The points must rise, since the hero grows by the time since the last one. This
                // call also renews projection.Rates, so it has to come before they are read below.
                var snapshot = projection.AdvanceTo(minute);
                output.Add(Extend(snapshot, projection.Rates, minutesAhead, input, presets, rewardAllowedStats));
                setProgress?.Invoke((index + 1f) / timePoints.Count);
                // With 3 per frame and 7 points, it pauses after the third and the sixth. A batch
                // size below 1 counts as 1.
                if (yieldBetweenSteps && (index + 1) % Math.Max(1, snapshotsPerFrame) == 0)
                    yield return null;
            }
        }
        finally
        {
            projection.Dispose();
            setProgress?.Invoke(1);
        }
    }

    private static ForecastSnapshotExtended Extend(
        SimulationSnapshot snapshot,
        Dictionary<StatType, double> rates,
        int minutesAhead,
        ForecastAutoBalanceInput input,
        ForecastEnemyPresets presets,
        IReadOnlyList<StatType>? rewardAllowedStats
    )
    {
        var minute = snapshot.Playtime;
        // Linear growth from 1 at the start: 0.05 per minute gives 2 at minute 20. Negative growth
        // stops at 0.
        var growth = (float)Math.Max(0, 1.0 + minute * input.EnemyStatsGrowthPerMinute);
        // Called once per step, because it may draw at random: the input that is stored must be
        // the one that the enemies are sized against.
        var tunedInput = TuneInputForMinute(input, minute);
        var tunedPresets = TunePresetsForMinute(presets, input, minute, minutesAhead);
        var reward = BuildReward(rates, GetRewardMinutes(input, minute, minutesAhead), rewardAllowedStats);

        return new ForecastSnapshotExtended
        {
            Snapshot = snapshot,
            AutoBalanceInput = tunedInput,
            EnemyStatsMultiplier = growth,
            HasReward = reward.HasReward,
            RewardStatType = reward.RewardStatType,
            RewardMinutes = reward.RewardMinutes,
            RewardValue = reward.RewardValue,
            Enemies = BuildAutoBalancedEnemies(snapshot, tunedInput, tunedPresets, growth),
        };
    }
}
