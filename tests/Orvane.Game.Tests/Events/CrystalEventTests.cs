/*
 * Plays the crystal event through the screens a player would use and checks its state after each
 * step. A run goes from Ready to Active when it is started, to Completed when it is won or lost,
 * and to NotStarted once the prize is claimed; the next window makes it Ready again. Three
 * guardians have to fall before the gate to the boss opens. The tests skip most of the waiting,
 * but run the last seconds frame by frame where the running game itself must notice the end.
 */
using Orvane.Game.Events;
using Orvane.Game.Events.Arena;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Events;

/// <summary>The regular event, played as a player would: from the HUD button to the claimed prize.</summary>
public sealed class CrystalEventTests
{
    // Longer than a heartbeat, so that the game counts as online when the time runs out.
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(40);

    [Fact]
    public void A_run_is_won_from_the_hud_button_to_the_claimed_prize_and_the_next_window_offers_it_again()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        Assert.Equal(EventState.Ready, game.Live.State);

        game.OpenEvent();
        Assert.True(game.Player.Data.SeenEventTutorial.Value);
        game.StartWith(EventDifficulty.Easy);
        var gate = game.Get<EventBossGateSystem>().GetGateForEvent(EventKeys.Crystal)!;
        Assert.Equal((EventState.Active, false), (game.Live.State, gate.IsOpened));
        // A range, because the number of mobs is not fixed from run to run.
        Assert.InRange(game.SpawnersOf(EventUnitType.Mob).Sum(spawner => spawner.CurrentCount), 6, 16);

        game.Slay(EventUnitType.Mob);
        // Either colour will do, so the two are added up.
        Assert.True(
            game.Live.GetCurrency(EventCurrencies.RedCrystal) + game.Live.GetCurrency(EventCurrencies.BlueCrystal) > 0
        );

        for (var stage = 1; stage <= 3; stage++)
        {
            game.Slay(EventUnitType.MiniBoss);
            // The hero is held during the scene that follows a guardian's fall, so the next fight
            // has to wait for it to end.
            Assert.False(game.Player.CanMove);
            game.WaitForCinematics();
            // Each guardian adds one to the progress, and the gate stays shut at 1 and 2.
            Assert.Equal((stage, stage == 3), (game.Live.Progress, gate.IsOpened));
        }

        game.Slay(EventUnitType.Boss).WaitUntil(() => game.IsShown("Frame/Claim"), 10);
        Assert.Equal(EventState.Completed, game.Live.State);
        Assert.Contains(LocalizationStrings.Get("EVENT_REWARD_GRANTED"), game.TextOf("Verdict"));
        Assert.True(game.Player.CanMove);

        // Read just before the claim, so that gems won in the fights do not blur the 60 of the
        // prize.
        var gems = game.Player.Gems;
        game.Click("Frame/Claim").Run(2).OpenChestsIfAny();
        Assert.Equal(gems + 60, game.Player.Gems);
        Assert.Equal((EventState.NotStarted, false), (game.Live.State, game.Events.HasEventPlan));

        // The window just played is still open; a few seconds more must not bring the event back
        // before the next one.
        game.Run(3);
        Assert.Equal(EventState.NotStarted, game.Live.State);
        game.SkipTime(TimeSpan.FromHours(2)).Run(2);
        Assert.Equal(EventState.Ready, game.Live.State);
    }

    [Fact]
    public void After_the_last_guardian_the_heros_arrow_leads_to_the_final_boss_and_never_back_to_the_islands()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().StartWith(EventDifficulty.Easy);
        // Each scene has to end before the next guardian is fought; the third one opens the way to
        // the boss.
        for (var stage = 1; stage <= 3; stage++)
            game.Slay(EventUnitType.MiniBoss).WaitForCinematics();

        // An island not yet visited, whose gate would draw the arrow if nothing in the event did.
        game.Player.UnlockLocation(game.Player.LastUnlockedLocation.Number + 1);
        var boss = game.SpawnersOf(EventUnitType.Boss).First(spawner => spawner.AnyoneAlive).FirstUnit;
        var arrow = game.Hero.QuestIndicator;
        game.Run(0.6);
        var hero = game.Hero.Transform.Position;
        // Makes sure the hero is far enough off for the arrow to have something to show; the end
        // of the test covers the near case.
        Assert.True(Vector3.Distance(hero, boss.Transform.Position) > 10);
        Assert.True(arrow.Active);
        // The arrow need not point straight at the boss, only within 45 degrees of that direction.
        Assert.InRange(arrow.Transform.Forward.AngleTo(boss.Transform.Position - hero), 0, 45);

        // Beside the boss there is nowhere further to point.
        game.Teleport(boss.Transform.Position + (hero - boss.Transform.Position).Normalized * 6).Run(0.6);
        Assert.False(arrow.Active);
    }

    [Fact]
    public void A_run_out_of_time_is_offered_more_and_is_lost_when_the_offer_is_turned_down()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().StartWith(EventDifficulty.Easy).Slay(EventUnitType.MiniBoss).WaitForCinematics();

        // Skips to 40 seconds before the end and then runs 42, so the time runs out two seconds
        // before the check.
        game.SkipTime(game.Events.TimeUntilScheduledEventEnds - Moment).Run(Moment.TotalSeconds + 2);
        // The state is still Active although the time is up: the run is not lost while the offer
        // stands.
        Assert.Equal((EventState.Active, "$4.99"), (game.Live.State, game.TextOf("Booster_time/Action")));
        // The same button is pressed twice, once to buy and once more after the purchase is
        // confirmed; only then is the extra time checked.
        game.Click("Booster_time/Action").ConfirmPurchase().Click("Booster_time/Action").Run(2);
        Assert.Equal(30, game.Live.ExtraDuration);
        Assert.False(game.IsShown("Booster_time"));
        Assert.Equal(EventState.Active, game.Live.State);

        // The remaining time is asked for again, because the purchase has moved the end.
        game.SkipTime(game.Events.TimeUntilScheduledEventEnds - Moment).Run(Moment.TotalSeconds + 2);
        Assert.True(game.IsShown("Booster_time"));
        Assert.False(game.IsShown("Booster_mobs"));
        // Closing the screen turns the offer down, and that is what ends the run.
        game.Press(Key.Escape).Run(1);
        Assert.Equal(EventState.Completed, game.Live.State);
        Assert.Contains("1", game.TextOf("Verdict"));
        // The consolation's amount is fixed when the run is lost and cleared when it is claimed,
        // as the last assertion shows; left in place, it would carry over to another run.
        var failed = game.Live.DifficultyDef!.FailedRewards.OfType<StatReward>().Single();
        Assert.NotNull(failed.BakedData);

        var gems = game.Player.Gems;
        game.Click("Frame/Claim").Run(2);
        Assert.Equal((gems + 10, EventState.NotStarted), (game.Player.Gems, game.Live.State));
        Assert.Null(failed.BakedData);
    }

    [Fact]
    public void A_run_whose_time_ran_out_while_the_game_was_closed_ends_at_the_next_launch_without_an_offer()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().StartWith(EventDifficulty.Easy);

        // The run ends while nobody is playing, so the next launch must complete it without
        // offering more time.
        game.Restart(TimeSpan.FromMinutes(40)).Run(2);
        Assert.Equal(EventState.Completed, game.Live.State);
        Assert.False(game.IsShown("Booster_time"));
        var consolation = game.Live.DifficultyDef!.FailedRewards.OfType<StatReward>().Single();
        Assert.True(consolation.BakedData?.Value > 0);
        // Leaving the result screen must not throw the unclaimed consolation away.
        game.Press(Key.Escape).Run(1);
        Assert.Equal(EventState.Completed, game.Live.State);

        game.OpenEvent().Click("Frame/Claim").Run(2);
        Assert.Equal(EventState.NotStarted, game.Live.State);
        // Runs on after the claim to see that the finished event is not brought back by a later
        // update.
        game.Run(2);
        Assert.Equal(EventState.NotStarted, game.Live.State);
    }

    [Fact]
    public void A_run_goes_on_after_a_restart_where_it_was_left()
    {
        using var game = EventGame.Offering(EventKeys.Crystal);
        game.OpenEvent().StartWith(EventDifficulty.Medium).Slay(EventUnitType.Mob);
        game.Slay(EventUnitType.MiniBoss).WaitForCinematics();
        // Taken after a guardian has fallen, so that the restart has crystals, types, progress and
        // mobs to bring back.
        var (crystals, types) = (Crystals(), (game.Live.Data.WeaponType.Value, game.Live.Data.ResistType.Value));
        var mobs = game.SpawnersOf(EventUnitType.Mob).Sum(spawner => spawner.CurrentCount);

        game.Restart(TimeSpan.FromMinutes(5)).Run(3);
        Assert.Equal(
            (EventState.Active, EventDifficulty.Medium, 1),
            (game.Live.State, game.Live.Difficulty, game.Live.Progress)
        );
        Assert.Equal(
            (crystals, types),
            (Crystals(), (game.Live.Data.WeaponType.Value, game.Live.Data.ResistType.Value))
        );
        Assert.True(game.Events.HasEventPlan);
        Assert.False(game.Get<EventBossGateSystem>().GetGateForEvent(EventKeys.Crystal)!.IsOpened);
        // Not an exact match: the number of living mobs may have grown, but it must not have
        // shrunk.
        Assert.True(game.SpawnersOf(EventUnitType.Mob).Sum(spawner => spawner.CurrentCount) >= mobs);

        game.OpenEvent();
        Assert.Contains("14%", game.TextOf("Stages/Percent"));
        // One more guardian shows that the restored run can still be played on, from 1 to 2, and
        // not just displayed.
        game.Press(Key.Escape).Slay(EventUnitType.MiniBoss).WaitForCinematics();
        Assert.Equal(2, game.Live.Progress);

        double Crystals() =>
            game.Live.GetCurrency(EventCurrencies.RedCrystal) + game.Live.GetCurrency(EventCurrencies.BlueCrystal);
    }

    [Fact]
    public void A_window_that_crosses_midnight_is_one_slot_and_a_run_started_before_midnight_ends_after_it()
    {
        using var game = EventGame.Offering(
            EventKeys.Crystal,
            new DateTimeOffset(2030, 1, 7, 23, 40, 0, TimeSpan.Zero)
        );
        Assert.Equal(EventState.Ready, game.Live.State);
        // From 23:40, up to 110 minutes reach 01:30 the next day, so the window is not cut at
        // midnight. The slack allows for the time the launch takes.
        Assert.InRange(game.Events.TimeUntilScheduledEventEnds, TimeSpan.FromMinutes(105), TimeSpan.FromMinutes(110));

        game.OpenEvent().StartWith(EventDifficulty.Easy);
        Assert.Contains(game.Log, entry => entry.Message.Contains("\"schedule\":\"20_08_01_30\""));
        // 25 minutes on from 23:40 or later is at least 00:05, so the date has changed under a run
        // that must stay active.
        game.SkipTime(TimeSpan.FromMinutes(25)).Run(2);
        Assert.Equal(EventState.Active, game.Live.State);

        // Lets the time run out and declines the offer with Escape, so the run ends as lost.
        game.SkipTime(game.Events.TimeUntilScheduledEventEnds - Moment).Run(Moment.TotalSeconds + 2).Press(Key.Escape);
        game.Run(1).Click("Frame/Claim").Run(2);
        Assert.Equal(EventState.NotStarted, game.Live.State);

        // Still in the window that opened before midnight, which has been played.
        game.Run(3);
        Assert.Equal(EventState.NotStarted, game.Live.State);
        game.SkipTime(TimeSpan.FromMinutes(120)).Run(2);
        Assert.Equal(EventState.Ready, game.Live.State);
    }
}
