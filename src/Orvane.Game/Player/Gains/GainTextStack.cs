/*
 * Add queues a text, and Restack moves queued ones into free places and sets the target height of
 * each view. When a view's animation ends, End returns it to the pool and restacks, so the rest
 * glide down and the next waiting text appears.
 */
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Player.Gains;

/// <summary>A stack of floating texts, the oldest lowest. When it is full, new ones wait their turn.</summary>
public abstract class GainTextStack : Component
{
    private readonly List<StatRewardView> activeRewards = [];
    private readonly Queue<(string Text, bool IsVip)> pending = [];
    private readonly ObjectPool<StatRewardView> pool = new();

    [Authored]
    private StatRewardView template = null!;

    [Authored]
    private float verticalSpacing = 60;

    [Authored]
    private int maxActiveRewards = 6;

    public IReadOnlyList<StatRewardView> ActiveRewards => activeRewards;

    protected void Add(string text, bool isVip)
    {
        // Dropped, not queued, so the text does not turn up later.
        if (SimulationSystem.Instance is { UiDisabled: true })
            return;

        pending.Enqueue((text, isVip));
        Restack();
    }

    private void Restack()
    {
        // The count is tested first, since TryDequeue would otherwise take out a text that has no
        // place.
        while (activeRewards.Count < maxActiveRewards && pending.TryDequeue(out var next))
        {
            var view = pool.Spawn(template, Vector3.Zero, Object);
            view.Show(next.Text, next.IsVip);
            view.OnAnimationEnd = () => End(view);
            activeRewards.Add(view);
        }
        // With a spacing of 60, the third oldest aims at 120.
        for (var i = 0; i < activeRewards.Count; i++)
            activeRewards[i].TargetPosition = new Vector2(0, verticalSpacing * i);
    }

    private void End(StatRewardView view)
    {
        activeRewards.Remove(view);
        pool.Despawn(view);
        Restack();
    }
}
