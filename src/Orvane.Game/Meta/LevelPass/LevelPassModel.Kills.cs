/*
 * Turns enemy deaths into tier progress for the level passes. For each pass CountKill notes which
 * tiers are complete, advances the fitting ones, fills up those below the highest completed tier,
 * and reports what is new. That order matters: the note must precede any change, and the report
 * must follow the filling, or skipped tiers would be missing from it.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Meta.LevelPass;

// How tiers are completed.
public sealed partial class LevelPassModel
{
    /// <summary>Advances every tier that the kill fits, not only the current one.</summary>
    public void OnEnemyDied(EnemyUnit enemy)
    {
        // Enemies without a config, and those whose config is marked as an event, advance nothing.
        if (enemy.Config is not { IsEvent: false } spawner)
            return;
        foreach (var pass in Passes)
            CountKill(pass, spawner.LocationNumber, isGateKill: spawner.Gates.Count > 0);
    }

    public void CheatCompleteCurrentTiers()
    {
        foreach (var pass in Passes.Where(pass => pass.Tiers.Count > 0))
        {
            // Only the current tier's progress is set here; lower tiers are not filled and no
            // analytics are sent.
            var index = GetCurrentTierIndex(pass);
            GetTierData(pass.Key, index)?.Progress.Value = pass.Tiers[index].RequiredCount;
        }
    }

    private void CountKill(LevelPassDef pass, int island, bool isGateKill)
    {
        var completedBefore = CompletedTiers(pass);
        var records = GetOrCreatePassData(pass.Key).Tiers;
        // Tiers and records are matched by position, so the loop stops at the end of the shorter
        // list.
        for (var i = 0; i < pass.Tiers.Count && i < records.Count; i++)
        {
            var progress = records[i].Progress;
            // Progress stops at the required count, so further kills do not push it past the goal.
            if (pass.Tiers[i].Counts(island, isGateKill) && progress.Value < pass.Tiers[i].RequiredCount)
                progress.Value++;
        }
        AutoCompleteSkippedTiers(pass);
        SendTierAnalytics(pass, completedBefore);
    }

    private HashSet<int> CompletedTiers(LevelPassDef pass) =>
        [.. Enumerable.Range(0, pass.Tiers.Count).Where(i => IsTierCompleted(pass.Key, i))];

    // A completed tier takes all below it along.
    private void AutoCompleteSkippedTiers(LevelPassDef pass)
    {
        // If tier 2 completes while 0 and 1 are open, both are raised to their required counts.
        // With no completed tier this is -1 and the loop does not run.
        var highest = Enumerable.Range(0, pass.Tiers.Count).LastOrDefault(i => IsTierCompleted(pass.Key, i), -1);
        for (var i = 0; i < highest; i++)
        {
            if (GetTierData(pass.Key, i) is { } record && record.Progress.Value < pass.Tiers[i].RequiredCount)
                record.Progress.Value = pass.Tiers[i].RequiredCount;
        }
    }

    /// <summary>The highest tier that is completed now and was not before, or -1.</summary>
    private int GetHighestNewlyCompleted(LevelPassDef pass, HashSet<int> completedBefore) =>
        Enumerable
            .Range(0, pass.Tiers.Count)
            .LastOrDefault(i => IsTierCompleted(pass.Key, i) && !completedBefore.Contains(i), -1);

    // The tiers below the top one were skipped on the way to it.
    private void SendTierAnalytics(LevelPassDef pass, HashSet<int> completedBefore)
    {
        var top = GetHighestNewlyCompleted(pass, completedBefore);
        // Leaving here also ensures that labels has at least one entry, which the split at the end
        // relies on.
        if (top < 0)
            return;
        // The text after the last underscore, so "level_pass_3" gives "3".
        var number = pass.Key[(pass.Key.LastIndexOf('_') + 1)..];
        var labels = Enumerable
            .Range(0, top + 1)
            .Where(i => IsTierCompleted(pass.Key, i) && !completedBefore.Contains(i))
            .Select(i => $"{number}-{i + 1}")
            .ToList();
        // If the first three tiers of pass 3 complete together, "3-1" and "3-2" go in as the
        // skipped ones and "3-3" as the top one.
        GameContext.Get<IAnalyticsWrapper>().Send(new LevelPassTierEvent(labels[..^1], labels[^1..]));
    }
}
