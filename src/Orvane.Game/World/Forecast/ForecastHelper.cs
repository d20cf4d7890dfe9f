/*
 * Builds a forecast from the authored settings and holds the snapshots and the event plan made
 * from them. BuildForecast does all the work before it returns, while BuildForecastAsync starts a
 * routine that advances one step a frame and reports through Progress and IsBuilding. Both first
 * need a created component and a simulation system, and otherwise log a warning and leave the last
 * result alone. Cancel stops the routine.
 */
using System.Collections;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.World.Forecast;

/// <summary>Runs a forecast by hand, with settings of its own, and keeps the result for a designer to look at.</summary>
public sealed class ForecastHelper : Component
{
    /// <summary>
    /// Keeps the spacing exponent above zero.
    /// </summary>
    private const float LeastGamma = 0.001f;

    private Routine? routine;

    [Authored]
    public int MinutesAhead { get; set; } = 500;

    [Authored]
    public int StepMinutes { get; set; } = 10;

    [Authored]
    public int SnapshotsPerFrame { get; set; } = 1;

    [Authored]
    public ForecastAutoBalanceInput AutoBalanceInput { get; set; } = ForecastAutoBalanceInput.Default;

    [Authored]
    public ForecastEnemyPresets EnemyPresets { get; set; } = ForecastEnemyPresets.Default;

    [Authored]
    public List<StatType> RewardAllowedStats { get; set; } =
    [StatType.Health, StatType.HealthRegen, StatType.Damage, StatType.AttackRange, StatType.AttackCooldown];

    /// <summary>
    /// A build over frames fills this list in place, so it can be read half full while IsBuilding
    /// is true.
    /// </summary>
    public List<ForecastSnapshotExtended> Snapshots { get; private set; } = [];
    public ForecastEventPlan EventPlan { get; private set; } = new();

    /// <summary>Whether a build is running over frames.</summary>
    public bool IsBuilding { get; set; }
    public float Progress { get; set; }

    /// <summary>
    /// Tries the static instance first, then the game context, which is asked whether it has one
    /// before the get. Null if neither does.
    /// </summary>
    public static SimulationSystem? GetSimulationSystem() =>
        SimulationSystem.Instance ?? (GameContext.Has<SimulationSystem>() ? GameContext.Get<SimulationSystem>() : null);

    /// <summary>
    /// Replaces only these four settings and keeps the rest of the input. Values too low are raised
    /// to their floor: a boss count of 0 becomes 1, and a minute of -5 becomes 0.
    /// </summary>
    public void SetEventSettings(float grandBossMinute, float lastBossMinute, int bossCount, float bossGamma) =>
        AutoBalanceInput = AutoBalanceInput with
        {
            EventEndMinute = Math.Max(0, grandBossMinute),
            EventLastBossMinute = Math.Max(0, lastBossMinute),
            EventBossCount = Math.Max(1, bossCount),
            EventBossGamma = Math.Max(LeastGamma, bossGamma),
        };

    /// <summary>Builds the whole forecast within the call.</summary>
    public void BuildForecast()
    {
        if (FindModelOrWarn() is not { } model)
            return;

        Snapshots = ForecastSnapshots.Build(
            model,
            MinutesAhead,
            StepMinutes,
            AutoBalanceInput,
            EnemyPresets,
            RewardAllowedStats
        );
        EventPlan = ForecastSnapshots.BuildEventPlan(Snapshots, AutoBalanceInput);
    }

    /// <summary>Builds it over frames, in place of any such build that is still running.</summary>
    public void BuildForecastAsync()
    {
        if (FindModelOrWarn() is not { } model)
            return;

        // Must come before the reset, since Cancel puts back the old progress. The fresh list
        // keeps the new build apart from the snapshots of the one given up, and has to be in place
        // before the routine reads it.
        Cancel();
        (Progress, IsBuilding, Snapshots) = (0, true, []);
        routine = StartRoutine(BuildStepByStep(model));
    }

    public void Cancel()
    {
        // The clean-up reports a full bar, which a build that was given up has not earned.
        var progress = Progress;
        // Progress is read before this and written back after it, so a build stopped at 0.4 still
        // shows 0.4.
        routine?.Stop();
        (routine, IsBuilding, Progress) = (null, false, progress);
    }

    private SimulationSystem? FindModelOrWarn()
    {
        if (!IsCreated)
            Log.Warning("Forecast build is available only in Play Mode.");
        else if (GetSimulationSystem() is { } model)
            return model;
        else
            Log.Warning("SimulationSystem not found. Ensure the game is running and SimulationSystem is initialized.");

        return null;
    }

    /// <summary>
    /// Each MoveNext does one share of the work, sized by SnapshotsPerFrame, and the yield then
    /// hands the frame back.
    /// </summary>
    private IEnumerator BuildStepByStep(SimulationSystem model)
    {
        try
        {
            using var steps = ForecastSnapshots.BuildAsync(
                model,
                MinutesAhead,
                StepMinutes,
                AutoBalanceInput,
                EnemyPresets,
                RewardAllowedStats,
                Snapshots,
                progress => Progress = progress,
                SnapshotsPerFrame
            );
            while (steps.MoveNext())
                yield return null;

            // Needs the complete list, so it waits for the last step. Until then, and after a
            // cancelled build, EventPlan is still the earlier one.
            EventPlan = ForecastSnapshots.BuildEventPlan(Snapshots, AutoBalanceInput);
        }
        finally
        {
            // Runs on a failure too, so that an exception in a step doesn't leave the helper
            // marked as building.
            IsBuilding = false;
        }
    }
}
