using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events.Screens;

/// <summary>The reward cells of an event screen.</summary>
public sealed class PrizeList : Component
{
    private const float PopSeconds = 0.3f;
    private const float PopDelayPerCell = 0.05f;

    [Authored]
    private RewardView rewardViewPrefab = null!;

    [Authored]
    private RewardViewStyle style = RewardViewStyle.Normal;

    /// <summary>The cells appear one after another.</summary>
    [Authored]
    private bool popsIn = false;

    private ViewContainer<RewardView, RewardBase>? cells;

    public void Bind(Lifetime owner, Func<IEnumerable<RewardBase>?> rewards) =>
        cells = new ViewContainer<RewardView, RewardBase>(Object, rewardViewPrefab)
            .BindTo(owner, rewards)
            .OnCleanup(StopPopping)
            .Setup(Show);

    /// <summary>Draws the cells again, since a bake changes the rewards without a word.</summary>
    public void Refresh()
    {
        foreach (var cell in cells?.Active ?? [])
            cell.Refresh();
    }

    // The cell's next user gets it from the pool as it is left here.
    private static void StopPopping(RewardView cell)
    {
        cell.Transform.KillTweens();
        cell.Transform.LocalScale = Vector3.One;
    }

    private void Show(RewardView cell, RewardBase reward, int index)
    {
        cell.Setup(reward, style);
        if (!popsIn)
            return;
        cell.Transform.LocalScale = Vector3.Zero;
        cell.Transform.TweenScale(1, PopSeconds).Eased(Ease.OutBack).After(index * PopDelayPerCell);
    }
}
