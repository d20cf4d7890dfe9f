/*
 * Drives event runs into their awkward moments: a start pressed before the plan is ready, a
 * missing item catalogue, a destroyed widget, a unit withdrawn alive and a run lost twice. Each
 * test builds its own game through EventGame.Offering, breaks or hurries one thing, and checks
 * that the run goes on or pays the right amount. Plans, cinematics and widgets move forward only
 * as the game runs, so the steps wait on conditions before they assert.
 */
using Orvane.Game.Events;
using Orvane.Game.Events.Arena;
using Orvane.Game.Events.Planning;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player;
using Orvane.Game.Player.Items;
using Orvane.Game.World.Cameras;
using Orvane.Game.World.Simulation;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Events;

/// <summary>What goes wrong at the edges of a run, and is put right.</summary>
public sealed class EventFaultTests
{
    [Fact]
    public void Starting_straight_after_picking_waits_for_the_prizes_forecast_and_then_plans_the_run()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().Click("Easy/Face").Click("Frame/Start");
        // This query is lazy: the difficulty is read now, but the rewards are filtered and their
        // BakedData read only in the last assertion, after the plan exists. A reward still without
        // BakedData fails there, since null > 0 is false.
        var rewards = game.Live.DifficultyDef!.Rewards.OfType<StatReward>().Where(reward => reward.IsBakeable);
        game.WaitUntil(() => game.Live.IsActive, 120).Run(1);

        Assert.True(game.Events.HasEventPlan);
        Assert.All(rewards, reward => Assert.True(reward.BakedData?.Value > 0));
    }

    [Fact]
    public void The_prizes_of_a_difficulty_are_drawn_again_once_their_amounts_are_known()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().PickDifficulty(EventDifficulty.Easy).Run(1);

        // The prizes are one text of several lines, and those that begin with a plus sign are the
        // amounts.
        var amounts = game.TextOf("Prizes").Split('\n').Where(text => text.StartsWith('+'));
        Assert.Equal(3, amounts.Count());
    }

    [Fact]
    public void A_start_that_fails_leaves_the_run_ready_to_expire_and_the_button_ready_to_try_again()
    {
        using var game = EventGame.Offering(EventKeys.CrystalRoster);
        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1);
        var items = game.Get<ItemsProvider>();
        try
        {
            // Without its catalogue the plan cannot draw the stages' items. The plan on show is gone, so a start from
            // the screen plans again, and so does one from elsewhere.
            GameContext.Set<ItemsProvider>(null!);
            EventForecastService.ClearSnapshotData();
            // The screen's start has its failure reported as an error, which must be announced
            // beforehand; the direct call below hands the same failure to its caller through the
            // task.
            game.ExpectError("NullReferenceException").Click("Frame/Start").Run(3);
            var start = game.Events.StartEventAsync(EventKeys.CrystalRoster);
            game.WaitUntil(() => start.IsCompleted, 120);
            // Task.Exception wraps the failure in an AggregateException, so the real one is its
            // InnerException.
            Assert.IsType<NullReferenceException>(start.Exception?.InnerException);
        }
        finally
        {
            // Runs even when an assertion above fails; the retry below needs the catalogue back to
            // make a plan.
            GameContext.Set(items);
        }

        Assert.Equal((EventState.Ready, null), (game.Live.State, game.Live.ActivatedAt));
        Assert.True(game.Find("Frame/Start").Get<Button>().Interactable);
        // The first press only makes a new plan, as the old one was cleared, and StartShownEvent
        // then starts it.
        game.Click("Frame/Start").WaitUntil(() => game.Events.HasEventPlan, 120).Run(1).StartShownEvent();
        Assert.True(game.Events.HasEventPlan);
    }

    [Fact]
    public void A_cinematic_without_its_widget_still_gives_back_the_hero_the_camera_and_the_gate()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().StartWith(EventDifficulty.Easy).WaitForCinematics();
        var bar = game.Get<EventBossProgressBarSystem>();

        // The system makes a lost widget anew over a shut gate, so it is taken away at every frame of the flight.
        game.Slay(EventUnitType.MiniBoss)
            .WaitUntil(() =>
            {
                bar.GetProgressView()?.Object.Destroy();
                // The first wait ends when the hero loses control and the second when it is given
                // back, so both are needed to span the flight.
                return !game.Get<PlayerModel>().CanMove;
            })
            .WaitUntil(() =>
            {
                bar.GetProgressView()?.Object.Destroy();
                return game.Get<PlayerModel>().CanMove;
            });

        Assert.False(game.Get<CameraFollowSystem>().IsShowingGate);
        Assert.Equal(1, game.Live.Progress);
        game.Slay(EventUnitType.MiniBoss).Slay(EventUnitType.MiniBoss).WaitForCinematics();
        Assert.True(game.Get<EventBossGateSystem>().GetGateForEvent(EventKeys.Crystal)!.IsOpened);
    }

    [Fact]
    public void A_widget_lost_over_a_shut_gate_comes_back()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().StartWith(EventDifficulty.Easy).WaitForCinematics();
        var bar = game.Get<EventBossProgressBarSystem>();
        var lost = bar.GetProgressView()!;

        lost.Object.Destroy();
        game.Step(2);

        var widget = bar.GetProgressView();
        Assert.NotNull(widget);
        Assert.NotSame(lost, widget);
        Assert.True(widget.Object.IsActiveInTree);
    }

    [Fact]
    public void A_unit_taken_back_when_its_event_stops_cannot_be_killed_for_its_rewards()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().StartWith(EventDifficulty.Easy).WaitForCinematics();
        var spawner = game.SpawnersOf(EventUnitType.Mob).First(spawner => spawner.AnyoneAlive);
        var unit = spawner.FirstUnit;
        var crystals = game.Live.Data.Currencies.Values.Sum();

        // The unit and the crystal total are taken first, because afterwards the spawner counts
        // nobody alive. Marking must come before the kill to show that a marked unit pays nothing.
        spawner.MarkAllUnitsForEventDespawn();
        game.Kill(unit).Run(3);

        Assert.Equal(crystals, game.Live.Data.Currencies.Values.Sum());
        Assert.False(unit.Object.IsActiveInTree);
        Assert.False(spawner.AnyoneAlive);
    }

    [Fact]
    public void A_second_lost_run_pays_its_own_consolation_and_not_the_first_ones()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        var first = LoseRun();
        game.SkipTime(TimeSpan.FromHours(2)).Run(2);

        // The hero farms faster now, so an honest consolation is larger.
        var consolation = game
            .Live.Def.DifficultySettings.SelectMany(s => s.FailedRewards)
            .OfType<StatReward>()
            .First();
        var rates = game.Get<SimulationSystem>().RPMCalculatedValue;
        // The added 100 makes the rate rise even from zero or a missing entry: 0 becomes 100, and
        // 5 becomes 150.
        rates[first.Type] = rates.GetValueOrDefault(first.Type) * 10 + 100;
        var second = LoseRun();

        Assert.NotEqual(first.Value, second.Value);
        Assert.Equal(first.Type, second.Type);
        Assert.Equal(consolation.Value * (float)rates[first.Type], second.Value, 0.01f);

        BakedStatReward LoseRun()
        {
            // Loses a run by time: it skips to 40 seconds before the end, runs 42 and closes the
            // offer with Escape. The baked reward has to be read before the claim, after which
            // BakedData is null.
            game.OpenEvent().StartWith(EventDifficulty.Easy);
            game.SkipTime(game.Events.TimeUntilScheduledEventEnds - TimeSpan.FromSeconds(40)).Run(42);
            game.Press(Key.Escape).Run(1);
            var failed = game.Live.DifficultyDef!.FailedRewards.OfType<StatReward>().Single();
            var baked = failed.BakedData!;
            game.Click("Frame/Claim").Run(2);
            Assert.Equal(EventState.NotStarted, game.Live.State);
            Assert.Null(failed.BakedData);
            return baked;
        }
    }
}
