/*
 * Follows the Overlay of each stage on the boss gate's bar after one kill: none is on at first,
 * then the first stage alone, and none again once it is let down.
 */
using Orvane.Game.Events;
using Orvane.Game.Events.Arena;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Events;

/// <summary>The bar of stages over the boss gate, as a mini-boss falls.</summary>
public sealed class StageBarTests
{
    [Fact]
    public void The_stage_won_is_lifted_over_its_neighbours_while_it_animates_and_let_down_after()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().StartWith(EventDifficulty.Easy).Slay(EventUnitType.MiniBoss);

        var widget = game.Get<EventBossProgressBarSystem>().GetProgressView()!;
        var stages = widget.Object.FindAllBelow<Overlay>();
        Assert.Equal(game.Live.ProgressMax, stages.Count);
        // Checked before the waits below, so that the lifting is seen to begin and not found
        // already done.
        Assert.DoesNotContain(stages, stage => stage.IsOn);

        game.WaitUntil(() => stages[0].IsOn, 10, "the stage to be lifted");
        Assert.Single(stages, stage => stage.IsOn);
        game.WaitUntil(() => !stages[0].IsOn, 5, "the stage to be let down").WaitForCinematics();
        Assert.DoesNotContain(stages, stage => stage.IsOn);
    }
}
