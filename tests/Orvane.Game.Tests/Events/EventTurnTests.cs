using Orvane.Game.Events;
using Orvane.Game.Meta.Chests;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Events;

/// <summary>The game as shipped offers both events, one at a time: each claimed run brings the other.</summary>
public sealed class EventTurnTests
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(40);

    [Fact]
    public void A_claimed_run_brings_the_other_event_and_a_run_keeps_its_own_across_launches()
    {
        using var game = TestGame.Start().UnlockEvents();
        Assert.Equal((EventKeys.Crystal, EventState.Ready), (game.Live.Key, game.Live.State));
        game.OpenEvent().StartWith(EventDifficulty.Easy).Slay(EventUnitType.MiniBoss).WaitForCinematics();

        game.Restart().Run(2);
        Assert.Equal((EventKeys.Crystal, EventState.Active, 1), (game.Live.Key, game.Live.State, game.Live.Progress));
        RunOutOfTime(game).Click("Frame/Claim").Run(2).OpenChestsIfAny();
        Assert.Equal(EventState.NotStarted, game.Live.State);

        // The window of the crystal run is still open, and now the roster has it.
        game.Restart().Run(2);
        Assert.Equal((EventKeys.CrystalRoster, EventState.Ready), (game.Live.Key, game.Live.State));
        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1).StartShownEvent();
        game.Slay(EventUnitType.MiniBoss).WaitUntil(() => game.Get<ChestQueueModel>().IsQueueActive, 20);
        game.OpenAllChests().WaitForCinematics();

        game.Restart().Run(2);
        Assert.Equal(
            (EventKeys.CrystalRoster, EventState.Active, 1),
            (game.Live.Key, game.Live.State, game.Live.Progress)
        );
        RunOutOfTime(game).Click("Frame/Claim").Run(2);
        Assert.Equal(0, game.Live.Progress);

        // The run took most of the afternoon, and the evening's window is open.
        game.Restart().Run(2);
        Assert.Equal((EventKeys.Crystal, EventState.Ready), (game.Live.Key, game.Live.State));
        game.OpenEvent().StartWith(EventDifficulty.Easy);
        Assert.Equal(EventState.Active, game.Live.State);
    }

    // Turns down the offer of more time, which ends the run.
    private static TestGame RunOutOfTime(TestGame game)
    {
        game.SkipTime(game.Events.TimeUntilScheduledEventEnds - Moment).Run(Moment.TotalSeconds + 2);
        Assert.True(game.IsShown("Booster_time"));
        game.Press(Key.Escape).Run(1);
        Assert.Equal(EventState.Completed, game.Live.State);
        return game;
    }
}
