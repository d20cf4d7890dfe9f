using Orvane.Game.Meta.Chests;
using Orvane.Game.Player.StatsWindow;

namespace Orvane.Game.Meta.Rewards;

/// <summary>How much room a reward cell takes, and what it can draw.</summary>
public enum RewardViewStyle
{
    /// <summary>Large; only stats, chests, items and gems.</summary>
    Normal = 0,

    /// <summary>The same, smaller.</summary>
    Simplified = 1,

    /// <summary>An icon and an amount, for a reward of any kind.</summary>
    Generic = 2,
}

/// <summary>The cell that draws one reward in every list of them. It sizes itself for the list's layout.</summary>
public sealed partial class RewardView : BaseView
{
    [Authored]
    private SceneObject? genericClaimedState = null;

    [Authored]
    private Button chestInfoButton = null!;

    [Authored]
    private Button statInfoButton = null!;

    private RewardViewStyle viewStyle;
    private bool isCashback;
    private bool isClaimed;

    public RewardBase? Reward { get; private set; }

    public void Setup(RewardBase? reward, RewardViewStyle style, bool isCashback = false, bool isClaimed = false)
    {
        (Reward, viewStyle, this.isCashback, this.isClaimed) = (reward, style, isCashback, isClaimed);
        Refresh();
    }

    public void Refresh()
    {
        if (viewStyle == RewardViewStyle.Generic || Reward is GemsReward)
            ShowGeneric();
        else if (Reward is StatReward stat)
            ShowStat(stat);
        else if (Reward is ChestReward chest)
            ShowChest(chest);
        else if (
            Reward is ItemReward { IsRandom: true } random
            && (random.BakedData is null || random.ForceShowAsRandom)
        )
            ShowRandomItem(random);
        else if (Reward is ItemReward item)
            ShowItem(item);
    }

    public void SetClaimed(bool claimed)
    {
        isClaimed = claimed;
        genericClaimedState?.Active = claimed;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        chestInfoButton.Clicked += ChestsInfoView.Open;
        statInfoButton.Clicked += ExplainStat;
    }

    private void ExplainStat()
    {
        if (Reward is StatReward stat)
            GameContext
                .Get<UINavigator>()
                .Open<StatDescriptionView>(UIConstants.StatDescriptionView)
                ?.Setup(stat.ShownType);
    }
}
