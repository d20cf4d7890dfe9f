using Orvane.Game.Events.Configuration;
using Orvane.Game.Meta.FirstBuy;

namespace Orvane.Game.Meta.Rewards;

/// <summary>
/// The large and the small reward cells have a look only for stats, chests, items and gems; any other reward would
/// leave its cell showing what it drew before. These lists are drawn in such cells (the VIP rule holds the daily
/// chest to the same).
/// </summary>
internal sealed class RewardCellsRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var difficulties = check.All<EventDifficultySettings>();
        IEnumerable<List<RewardBase>> lists =
        [
            .. difficulties.Select(difficulty => difficulty.Rewards),
            .. difficulties.Select(difficulty => difficulty.FailedRewards),
            // A roster stage shows its extra time beside its cells.
            .. check
                .All<CrystalEventRosterConfig>()
                .SelectMany(
                    roster => roster.Stages,
                    (_, stage) => stage.Rewards.FindAll(reward => reward is not EventReward)
                ),
            .. check.All<FirstBuyPackRewardsConfig>().Select(pack => pack.Rewards),
        ];
        foreach (var reward in lists.SelectMany(list => list).Where(reward => !HasCell(reward)))
            check.Report(
                reward,
                $"This list is drawn in reward cells, which show only stats, chests, items and gems, not a {reward.GetType().Name}."
            );
    }

    public static bool HasCell(RewardBase reward) => reward is StatReward or ChestReward or ItemReward or GemsReward;
}
