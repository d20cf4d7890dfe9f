/*
 * Plays the roster event from its start screen to the claim and compares what the game holds with
 * what it shows. The tests share one path, each as far as it needs: open the event, wait until
 * HasEventPlan is true, start, slay a mini-boss, open the chests it pays and let the cinematics
 * end. The plan and its prizes are stored apart from the screen, in EventForecastService and
 * BakedRewardStorage, and Prizes turns both into one string so that two moments can be compared.
 */
using Orvane.Game.Events;
using Orvane.Game.Events.Arena;
using Orvane.Game.Events.Planning;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Events;

/// <summary>The roster event, whose stages are fixed and pay as each mini-boss falls.</summary>
public sealed class RosterEventTests
{
    /// <summary>
    /// Time left when a test stops skipping; running Moment plus 2 seconds, 42 in all, then carries
    /// the game just past the end.
    /// </summary>
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(40);

    [Fact]
    public void A_roster_is_won_stage_by_stage_each_stage_paying_as_it_falls()
    {
        using var game = EventGame.Offering(EventKeys.CrystalRoster);
        // The other event's gate must not stand shut while the roster is on; no gate at all is as
        // good as an open one.
        Assert.True(game.Get<EventBossGateSystem>().GetGateForEvent(EventKeys.Crystal) is null or { IsOpened: true });

        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1);
        Assert.Equal(20, game.FindAll("StageList/Rows/Stage").Count);
        game.StartShownEvent();
        Assert.Equal(20, game.Live.ProgressMax);

        var levels = game.Player.Items.Sum(item => item.Level);
        for (var stage = 1; stage <= 20; stage++)
        {
            // Each stage pays in chests. They are opened and the cinematics ended before the
            // progress is read and the next mini-boss is slain, so that one round does not run
            // into another.
            game.Slay(EventUnitType.MiniBoss).WaitUntil(() => game.Get<ChestQueueModel>().IsQueueActive, 20);
            game.OpenAllChests().WaitForCinematics();
            Assert.Equal(stage, game.Live.Progress);
        }
        Assert.Equal(EventState.Completed, game.Live.State);
        Assert.True(game.Player.Items.Sum(item => item.Level) > levels);
        Assert.Equal(30 * 3, game.Live.ExtraDuration);
        game.Run(10);
        Assert.DoesNotContain(game.SpawnersOf(EventUnitType.MiniBoss), spawner => spawner.AnyoneAlive);

        // The stages have paid already, so the claim resets the run and leaves the gems as they
        // were.
        var gems = game.Player.Gems;
        game.OpenEvent().Click("Frame/Claim").Run(2);
        Assert.Equal((EventState.NotStarted, gems), (game.Live.State, game.Player.Gems));
    }

    [Fact]
    public void The_roster_fill_grows_with_the_stages_won_and_stays_behind_the_rows()
    {
        using var game = EventGame.Offering(EventKeys.CrystalRoster);
        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1).StartShownEvent();
        game.Slay(EventUnitType.MiniBoss).WaitUntil(() => game.Get<ChestQueueModel>().IsQueueActive, 20);
        game.OpenAllChests().WaitForCinematics();
        game.OpenEvent().Run(1);

        var fill = game.Find("StageList/List/Window/Content/Fill");
        var row = game.FindAll("StageList/Rows/Stage")[0].Get<UiRect>().Size.Y;
        // One stage is won, so the fill is as high as one row.
        Assert.Equal((true, row), (fill.Active, fill.Get<UiRect>().Size.Y));

        // Something placed later among the rows' siblings does not cover them with the bar.
        fill.MoveToLast();
        game.Run(0.1);
        // Index 0 comes first among the siblings, which keeps the fill behind the rows; the short
        // run above gives the game its chance to move it back.
        Assert.Equal(0, fill.SiblingIndex);
    }

    [Fact]
    public void While_a_roster_runs_the_heros_arrow_points_to_its_living_mini_boss()
    {
        using var game = EventGame.Offering(EventKeys.CrystalRoster);
        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1).StartShownEvent();
        game.WaitUntil(() => game.SpawnersOf(EventUnitType.MiniBoss).Any(spawner => spawner.AnyoneAlive), 120)
            .WaitForCinematics()
            .Run(0.6);

        var boss = game.SpawnersOf(EventUnitType.MiniBoss).First(spawner => spawner.AnyoneAlive).FirstUnit;
        var hero = game.Hero.Transform.Position;
        // Guards the setup: with a boss close by, the arrow's direction would say little.
        Assert.True(Vector3.Distance(hero, boss.Transform.Position) > 10);
        var arrow = game.Hero.QuestIndicator;
        Assert.True(arrow.Active);
        Assert.InRange(arrow.Transform.Forward.AngleTo(boss.Transform.Position - hero), 0, 45);
    }

    [Fact]
    public void A_roster_out_of_time_offers_only_more_time_and_ends_when_the_offer_is_closed()
    {
        using var game = EventGame.Offering(EventKeys.CrystalRoster);
        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1).StartShownEvent();
        game.Slay(EventUnitType.MiniBoss).WaitUntil(() => game.Get<ChestQueueModel>().IsQueueActive, 20);
        game.OpenAllChests().WaitForCinematics();

        game.SkipTime(game.Events.TimeUntilScheduledEventEnds - Moment).Run(Moment.TotalSeconds + 2);
        Assert.True(game.IsShown("Booster_time"));
        Assert.False(game.IsShown("Booster_crystals"));
        // While the offer is open the run has not ended; closing it does that.
        Assert.Equal(EventState.Active, game.Live.State);

        game.Press(Key.Escape).Run(1);
        Assert.Equal(EventState.Completed, game.Live.State);
        game.Click("Frame/Claim").Run(2);

        // The run lasted most of a day, and the next morning's window is already open.
        Assert.Equal((EventState.Ready, 0, 0f), (game.Live.State, game.Live.Progress, game.Live.ExtraDuration));
    }

    [Fact]
    public void A_roster_starts_with_the_plan_and_the_prizes_that_its_start_screen_showed()
    {
        using var game = EventGame.Offering(EventKeys.CrystalRoster);
        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1);
        var shown = Prizes(game);
        // Without this the comparisons could pass on blank lines, which is what Prizes writes for
        // a reward with no SaveKey.
        Assert.Contains("cr_0_stat", shown);

        // Closing and opening the screen again shows the same plan.
        game.Press(Key.Escape).Run(1).OpenEvent().Run(1);
        Assert.Equal(shown, Prizes(game));
        game.StartShownEvent();
        Assert.Equal(shown, Prizes(game));
    }

    [Fact]
    public void A_start_on_a_roster_plan_gone_stale_shows_a_new_plan_and_plays_it_at_the_next_press()
    {
        using var game = EventGame.Offering(EventKeys.CrystalRoster);
        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1);
        var first = Prizes(game);

        // Drops the stored plan while the screen still shows it. The press that follows makes a
        // new plan and leaves the event Ready, and only the second press starts the run.
        EventForecastService.ClearSnapshotData();
        game.Click("Frame/Start").WaitUntil(() => game.Events.HasEventPlan, 120).Run(1);
        Assert.Equal(EventState.Ready, game.Live.State);
        Assert.Equal(20, game.FindAll("StageList/Rows/Stage").Count);
        var second = Prizes(game);
        Assert.NotEqual(first, second);

        game.StartShownEvent();
        Assert.Equal(second, Prizes(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_roster_start_screen_shows_every_stat_prize_above_zero(bool allGatesUnlocked)
    {
        using var game = EventGame.Offering(EventKeys.CrystalRoster);

        // The developer's shortcut takes the hero past islands it cannot beat, where its forecast farms nothing.
        if (allGatesUnlocked)
            game.Get<CheatsModel>().UnlockAllGates();
        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1);

        // Per-minute prizes are sized by the hero's forecast farming, and a hero who opened the second island farms every stat.
        var stats = game
            .Live.Def.CrystalRoster!.Stages.SelectMany(stage => stage.Rewards)
            .OfType<StatReward>()
            .ToList();
        // A prize that was never stored loads as null and fails as a zero does, and its SaveKey
        // names it in the failure message.
        Assert.All(
            stats.Where(stat => stat.IsBakeable),
            stat => Assert.True(BakedRewardStorage.Load(stat.SaveKey)?.Value > 0, stat.SaveKey)
        );
        var amounts = game.FindAll("StageList/Rows/Stage")
            .SelectMany(row => row.FindAllBelow<Label>().Where(label => label.IsLive).Select(label => label.Text))
            .Where(text => text.StartsWith('+'))
            .ToList();
        // Every stat prize must have its amount on show; a missing label would otherwise slip past
        // the check for zeros.
        Assert.Equal(stats.Count, amounts.Count);
        // Strips the sign and the K, M or B, then refuses what is all zeros and points: +0.0K
        // leaves 0.0 and fails, +1.5K leaves 1.5 and passes.
        Assert.DoesNotContain(
            amounts,
            amount => amount.TrimStart('+').TrimEnd('K', 'M', 'B').All(c => c is '0' or '.')
        );
    }

    // The stored plan, and what each stage pays as stored: the stat or item drawn and the amount.
    private static string Prizes(TestGame game) =>
        string.Join(
            "\n",
            game.Live.Def.CrystalRoster!.Stages.SelectMany(stage => stage.Rewards)
                .Select(reward =>
                    reward switch
                    {
                        StatReward { SaveKey.Length: > 0 } stat =>
                            $"{stat.SaveKey} {BakedRewardStorage.Load(stat.SaveKey)}",
                        ItemReward { SaveKey.Length: > 0 } item =>
                            $"{item.SaveKey} {BakedRewardStorage.LoadItem(item.SaveKey)}",
                        _ => "",
                    }
                )
                .Prepend(EventForecastService.SnapshotDataValue)
        );

    [Fact]
    public void The_hud_counts_the_time_left_to_join_the_start_screen_the_run_and_a_started_run_ends_on_both_alike()
    {
        using var game = EventGame.Offering(EventKeys.CrystalRoster);
        // A function and not a value, because the time left shrinks as the game runs and its text
        // follows the locale; each assertion reads it anew.
        string ToJoin() =>
            TimeLocalizer.GetFormatTime((int)game.Events.TimeUntilScheduledEventEnds.TotalSeconds, shortFormat: true);
        // 60,000 seconds are 16 hours and 40 minutes. The text is made in the current locale, so
        // it has to be made again after the switch to Russian.
        var run = TimeLocalizer.GetFormatTime(1000 * 60, shortFormat: true);

        Assert.Equal(
            ("16h 40m", "Join within", ToJoin()),
            (run, game.TextOf("EventButton/Ready/Caption"), game.TextOf("EventButton/Timer"))
        );
        game.OpenEvent().WaitUntil(() => game.Events.HasEventPlan, 120).Run(1);
        Assert.EndsWith($" Lasts ~{run}", game.TextOf("Side/Duration"));

        Texts.Locale = "ru";
        // The labels take up the new locale as the game steps, so they are read only after this.
        game.Step(2);
        run = TimeLocalizer.GetFormatTime(1000 * 60, shortFormat: true);
        Assert.Equal(
            ("Вход ещё", ToJoin()),
            (game.TextOf("EventButton/Ready/Caption"), game.TextOf("EventButton/Timer"))
        );
        Assert.EndsWith($" Длится ~{run}", game.TextOf("Side/Duration"));

        game.StartShownEvent().OpenEvent();
        // Both timers are read with no step between them, so they must agree to the letter. The
        // run has just begun, so some 16 hours are left.
        var hud = game.TextOf("EventButton/Timer");
        Assert.False(game.IsShown("EventButton/Ready/Caption"));
        Assert.StartsWith("16", hud);
        Assert.EndsWith($" {hud}", game.TextOf("Running/Timer"));
    }
}
