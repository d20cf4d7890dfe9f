/*
 * Reads an event's golem, bosses and grand boss out of forecast steps that are already built,
 * without sizing anything anew. For each wanted minute, BuildEventPlan takes the nearest step,
 * finds the enemy of the right kind in it and packs that with the step's resists and reward.
 */
namespace Orvane.Game.World.Forecast;

// Picking an event's plan out of the steps.
public static partial class ForecastSnapshots
{
    public static ForecastEventPlan BuildEventPlan(
        IReadOnlyList<ForecastSnapshotExtended>? snapshots,
        ForecastAutoBalanceInput input
    )
    {
        ForecastEventBossInfo At(float minute, ForecastEnemyKind kind)
        {
            // The resists come from the step's own input, since they may have been drawn at random
            // when its enemies were sized. The info carries the minute asked for, not the step's:
            // with steps at 0, 5 and 10, minute 7 reads step 5 but stays 7.
            var step = FindNearestSnapshot(snapshots, minute);
            return ToBossInfo(minute, kind, step.AutoBalanceInput, step, FindEnemyOrDefault(step, kind));
        }

        return new ForecastEventPlan
        {
            Golem = At(0, ForecastEnemyKind.EnemyGolem).Enemy,
            Bosses = GetBossMinutes(input).ConvertAll(minute => At(minute, ForecastEnemyKind.EnemyBoss)),
            GrandBoss = At(Math.Max(0, input.EventEndMinute), ForecastEnemyKind.EnemyGrandBoss).Enemy,
        };
    }

    /// <summary>The earlier of two that are as near; one of zeros when there is none.</summary>
    public static ForecastSnapshotExtended FindNearestSnapshot(
        IReadOnlyList<ForecastSnapshotExtended>? snapshots,
        float minute
    ) => snapshots?.MinBy(step => Math.Abs(step.Snapshot.Playtime - minute)) ?? new();

    /// <summary>
    /// A step without that kind gives the default value, not an error.
    /// </summary>
    public static ForecastAutoBalancedEnemy FindEnemyOrDefault(
        ForecastSnapshotExtended snapshot,
        ForecastEnemyKind kind
    ) => snapshot.Enemies.Find(enemy => enemy.Kind == kind);

    public static ForecastEventEnemyInfo ToEnemyInfo(
        float minute,
        ForecastEnemyKind kind,
        ForecastAutoBalanceInput input,
        ForecastAutoBalancedEnemy enemy
    ) =>
        new(
            minute,
            kind,
            enemy.Health,
            enemy.Damage,
            input.EnemyAttackType,
            input.ResistStabbing,
            input.ResistCutting,
            input.ResistBuckshot
        );

    public static ForecastEventBossInfo ToBossInfo(
        float minute,
        ForecastEnemyKind kind,
        ForecastAutoBalanceInput input,
        ForecastSnapshotExtended snapshot,
        ForecastAutoBalancedEnemy enemy
    ) =>
        new(
            ToEnemyInfo(minute, kind, input, enemy),
            new(snapshot.HasReward, snapshot.RewardStatType, snapshot.RewardMinutes, snapshot.RewardValue)
        );
}
