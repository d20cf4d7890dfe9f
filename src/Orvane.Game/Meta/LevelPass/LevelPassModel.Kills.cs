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
        if (enemy.Config is not { IsEvent: false } spawner)
            return;
        foreach (var pass in Passes)
            CountKill(pass, spawner.LocationNumber, isGateKill: spawner.Gates.Count > 0);
    }

    public void CheatCompleteCurrentTiers()
    {
        foreach (var pass in Passes.Where(pass => pass.Tiers.Count > 0))
        {
            var index = GetCurrentTierIndex(pass);
            GetTierData(pass.Key, index)?.Progress.Value = pass.Tiers[index].RequiredCount;
        }
    }

    private static void SendTierAnalytics(LevelPassDef pass, List<int> newlyCompleted)
    {
        var number = pass.Key[(pass.Key.LastIndexOf('_') + 1)..];
        var labels = newlyCompleted.ConvertAll(index => $"{number}-{index + 1}");
        GameContext.Get<IAnalyticsWrapper>().Send(new LevelPassTierEvent(labels[..^1], labels[^1..]));
    }

    // Walks down the ladder, so that a completed tier takes all below it along.
    private void CountKill(LevelPassDef pass, int island, bool isGateKill)
    {
        var records = GetOrCreatePassData(pass.Key).Tiers;
        var isBelowCompleted = false;
        List<int>? newlyCompleted = null;
        for (var i = pass.Tiers.Count - 1; i >= 0; i--)
        {
            var (tier, progress) = (pass.Tiers[i], records[i].Progress);
            var wasOpen = progress.Value < tier.RequiredCount;
            if (wasOpen && isBelowCompleted)
                progress.Value = tier.RequiredCount;
            else if (wasOpen && tier.Counts(island, isGateKill))
                progress.Value++;

            if (progress.Value < tier.RequiredCount)
                continue;
            isBelowCompleted = true;
            if (wasOpen)
                (newlyCompleted ??= []).Insert(0, i);
        }
        if (newlyCompleted is not null)
            SendTierAnalytics(pass, newlyCompleted);
    }
}
