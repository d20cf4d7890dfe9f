using Orvane.Game.Events;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Tests.Events;

/// <summary>What goes wrong at the edges of a run, and is put right.</summary>
public sealed class EventFaultTests
{
    [Fact]
    public void Starting_straight_after_picking_waits_for_the_prizes_forecast_and_then_plans_the_run()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().Click("Easy/Face");
        game.Click("Frame/Start");
        var rewards = game.Live.DifficultyDef!.Rewards.OfType<StatReward>().ToList();
        game.WaitUntil(() => game.Live.IsActive, 120).Run(1);

        Assert.True(game.Events.HasEventPlan);
        Assert.All(rewards.Where(reward => reward.IsBakeable), reward => Assert.NotNull(reward.BakedData));
    }
}
