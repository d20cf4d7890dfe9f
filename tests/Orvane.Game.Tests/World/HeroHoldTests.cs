/*
 * Checks that the hero stays held while anything still holds it, whichever of a gate flight and a
 * chest ends first. Both tests of a chest start the flight, then call QueueChest to get the chest
 * on screen while the flight runs.
 */
using Orvane.Game.Meta.Chests;
using Orvane.Game.World.Gates;

namespace Orvane.Game.Tests.World;

public sealed class HeroHoldTests : WorldTest
{
    private ChestQueueModel Queue => Game.Get<ChestQueueModel>();

    [Fact]
    public void A_chest_shown_during_a_gate_flight_keeps_the_hero_until_it_is_opened()
    {
        var flight = App.InitiateFlow(new SequentialGateOpeningFlow([FirstGate]));
        QueueChest();

        Game.WaitUntil(() => flight.IsCompleted);
        // The flight has ended, so only the chest keeps the hero now.
        Assert.Equal((false, true), (Player.CanMove, Game.IsShown("OpenChest")));

        Game.OpenAllChests().Step();
        Assert.True(Player.CanMove);
    }

    [Fact]
    public void A_chest_opened_during_a_gate_flight_leaves_the_hero_to_the_flight()
    {
        var flight = App.InitiateFlow(new SequentialGateOpeningFlow([FirstGate]));
        QueueChest();

        Game.OpenAllChests().Step();
        Assert.Equal((false, false), (Player.CanMove, flight.IsCompleted));

        Game.WaitUntil(() => flight.IsCompleted);
        Assert.True(Player.CanMove);
    }

    [Fact]
    public void A_hold_let_go_twice_frees_nothing_that_another_keeps()
    {
        var first = Player.HoldStill();
        var second = Player.HoldStill();

        first.Dispose();
        // The second call must do nothing: a plain count of holds would drop to zero here and free
        // the hero.
        first.Dispose();
        Assert.False(Player.CanMove);

        second.Dispose();
        Assert.True(Player.CanMove);
    }

    private void QueueChest()
    {
        Queue.EnqueueChest(Game.Get<ChestsConfig>().Get("armor")!, 1);
        // The chest is only queued until an update flow is asked for, so wait for it to show.
        App.RequestAppUpdateFlow();
        Game.WaitUntil(() => Game.IsShown("OpenChest"));
    }
}
