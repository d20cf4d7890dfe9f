/*
 * Follows gates from shut to open: what can be reached on foot, how the camera flight and the gem
 * that follows play out, and what is left after a restart. The tests act on the running world, by
 * opening gates directly, killing the boss or starting a flow, and then read the gate, the camera
 * rig and whether the player can move. Those three change at different moments of the cinematic,
 * so the tests check them together at each stage.
 */
using Orvane.Engine.Graphics.Models;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Portals;

namespace Orvane.Game.Tests.World;

public sealed class GateTests : WorldTest
{
    /// <summary>
    /// Time does not grow in step with distance. At the rate of the 45 case, 30 units a second, 3
    /// units would take 0.1 s and 300 would take 10 s, where 0.25 and 2.5 are expected.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0.25)]
    [InlineData(45, true, 1.5)]
    [InlineData(45, false, 1)]
    [InlineData(300, true, 2.5)]
    public void The_flight_to_a_gate_takes_longer_the_further_it_is(float distance, bool isFirst, float seconds) =>
        Assert.Equal(seconds, SequentialGateOpeningFlowRunner.FlightSeconds(distance, isFirst));

    [Fact]
    public void No_gate_can_be_passed_until_it_opens_and_then_every_spawner_can_be_reached()
    {
        var start = Game.Hero.Transform.Position;
        // VIP and event spawners are left out, as opening the gates is not expected to make them
        // reachable.
        var ordinary = Game.Get<EnemiesModel>()
            .Spawners.Where(spawner => spawner.Config is { IsVip: false, IsEvent: false })
            .ToList();
        // Gates open in order of location, because a later gate lies behind the earlier ones and
        // would stay out of reach if it were opened first.
        foreach (var gate in Game.Get<GatesModel>().GateCores.OrderBy(gate => gate.NextLocationNumber))
        {
            var entry = gate.Object.FindAllBelow<GateLocationTrigger>().Single(trigger => !trigger.IsExit);
            Assert.False(Nav.IsReachable(start, entry.Transform.Position), $"{gate.Key} can be walked round.");
            // Takes in the locations further on too, not just the next one. It is checked before
            // the gate opens, while all of them must still be cut off.
            var behind = ordinary.Where(spawner => spawner.Config.LocationNumber >= gate.NextLocationNumber);
            Assert.All(
                behind,
                spawner =>
                    Assert.False(
                        Nav.IsReachable(start, spawner.Transform.Position),
                        $"{spawner.GetFullName} is open early."
                    )
            );
            gate.Open();
            Assert.True(Nav.IsReachable(start, entry.Transform.Position), $"{gate.Key} leads nowhere.");
        }

        Assert.All(
            ordinary,
            spawner => Assert.True(Nav.IsReachable(start, spawner.Transform.Position), spawner.GetFullName)
        );
    }

    [Fact]
    public void A_boss_opens_its_gate_once_and_then_its_gem_flies_to_the_portal()
    {
        var stone = Game.Get<Portal>().Object.FindDescendant("Stone1")!;
        // Leaves the rating prompt still to come, so its delay can be checked at the end.
        Game.Get<UserModel>().CompletedRateUs.Value = false;
        Game.KillAll(Boss).Step();
        Assert.Equal((false, true, false), (Player.CanMove, Rig.IsShowingGate, FirstGate.IsUnlocked));

        Game.WaitUntil(() => !Rig.IsShowingGate);
        // The camera is back and the gate open before the gem lands, so the stone is still
        // inactive here.
        Assert.Equal((true, 2, false), (FirstGate.IsUnlocked, Player.LastUnlockedLocation.Number, stone.Active));

        Game.WaitUntil(() => stone.Active).WaitUntil(() => Player.CanMove);
        Assert.InRange(Vector3.Distance(Game.Get<Portal>().GetStonePosition(0), stone.Transform.Position), 0, 0.01);
        Assert.False(Game.Step(2).IsShown("Stars"), "The rating prompt waits half a second.");
        Game.Run(0.5).Find("Stars");

        Game.Restart(TimeSpan.FromDays(1));
        // A day later the gate is open without having been reported a second time, and the boss
        // has not come back.
        Assert.Equal((true, false, 1), (FirstGate.IsUnlocked, Boss.AnyoneAlive, TimesReported("gate_open")));
        Assert.True(Game.IsShown("Portal/Stone1") && !Game.IsShown("Portal/Stone2"));
    }

    [Fact]
    public void Quitting_between_the_boss_and_its_gate_does_not_shut_the_gate_for_good()
    {
        Game.KillAll(Boss).Step(2);
        // Pins the gap that the test is about: the boss is dead and the gate still locked when the
        // game restarts.
        Assert.False(FirstGate.IsUnlocked);

        Game.Restart();

        Assert.Equal((true, 2), (FirstGate.IsUnlocked, Player.LastUnlockedLocation.Number));
        Assert.Equal((true, false, false), (Player.CanMove, Rig.IsShowingGate, Boss.AnyoneAlive));
    }

    [Fact]
    public void A_cinematic_that_fails_gives_back_the_player_and_the_camera()
    {
        // The null gate makes the flow throw, as the gem index of 99 does further down; each
        // failure must still release the player and the camera.
        var gates = new SequentialGateOpeningFlow([FirstGate, null!]);
        Assert.Throws<NullReferenceException>(() => Game.Await(App.InitiateFlow(gates)));
        AssertInControl();

        var gem = new CollectPortalGemFlow(GemIndex: 99, WaitForItemReward: false);
        Assert.Throws<ArgumentOutOfRangeException>(() => Game.Await(App.InitiateFlow(gem)));
        AssertInControl();

        void AssertInControl()
        {
            Game.Step();
            Assert.Equal((true, false), (Player.CanMove, Rig.IsShowingGate));
            Assert.Equal(Game.Hero.Transform.Position, Rig.PositionOfAttack);
        }
    }

    [Fact]
    public void A_full_portal_shows_its_sign()
    {
        Assert.False(Game.IsShown("PortalPlaceholder"));
        Player.PortalGemsCollected = Game.Get<Portal>().StoneCount;
        // Single also fails if the sign is shown twice.
        Assert.Single(Game.Step(3).FindAll("PortalPlaceholder"));
    }
}
