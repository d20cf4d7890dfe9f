/*
 * Checks the bot that plays the game in simulated time: how it picks fights, what they cost, how
 * it weighs rewards, and how it handles ads, rests and absences. Some tests let BotRun.Play carry
 * out a whole run and read its report; others call one part of Simulation.Bot and look at the hero
 * or at the clocks in Config. Playtime is counted in minutes, while fights and walks are worked
 * out in seconds, hence the divisions by 60. Weights and damage figures depend on
 * CalculateSimulationData, which has to run again after the hero or the items change.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation.Bot;

namespace Orvane.Game.Tests.Simulation;

public sealed class BotTests : SimulationTest
{
    [Fact]
    public void The_bot_opens_the_islands_in_order_and_the_same_seed_gives_the_same_run()
    {
        // Each call starts and disposes a game of its own, so the second run inherits nothing from
        // the first and equal reports must come from equal choices.
        static BotReport Play()
        {
            using var game = TestGame.Start();
            return BotRun.Play(
                new BotSettings
                {
                    Minutes = 120,
                    Ads = true,
                    LifeCycle = true,
                }
            );
        }

        var report = Play();

        Assert.Equal([2, 3], report.Islands.Keys.Take(2));
        // The gate opens once the boss has fallen: after the walk to it and the whole fight.
        var boss = report.BossWins.First();
        // FightSeconds is turned into minutes. A fight of 30 seconds allows a gate opening from
        // 0.5 to 1.5 minutes after boss.Minute, the extra minute being room for the walk.
        Assert.InRange(report.Islands[2] - boss.Minute, boss.FightSeconds / 60, boss.FightSeconds / 60 + 1);
        Assert.Equal(Json.Write(report), Json.Write(Play()));
    }

    [Fact]
    public void The_last_two_islands_open_together_and_the_bot_goes_for_the_last_boss_whatever_it_drops()
    {
        // The spawner with the highest OptimumTime is the last boss. Without stat rewards it has
        // nothing to attract the bot, which must go for it all the same.
        Simulation.Spawners.Sorted.MaxBy(spawner => spawner.Config.OptimumTime)!.Config.StatRewards.Clear();

        // Enemies at a hundredth of their strength let the run get through all the islands.
        var report = BotRun.Play(new BotSettings { EnemyMultiplier = 0.01f });

        Assert.Equal(report.Islands[9], report.Islands[10]);
        Assert.NotNull(report.LastBossMinute);
        Assert.Contains("Kill last boss at ", Config.Log);
    }

    [Fact]
    public void A_clear_grants_every_units_drop_and_costs_the_walk_the_fight_and_a_cooldown()
    {
        LeaveOnly(Slimes);
        Tune(Slimes, count: 3, health: 35, damage: 0, healthDrop: 5);
        Config.IsRunning = true;

        Simulation.Bot.Tick();
        // Distance / 4.6 gives the seconds of walking, and the fight adds 10. At a distance of 46
        // that is 20 seconds, or a third of a minute. The health of 115 is the hero's 100 plus 3
        // units x 5.
        var minutes = (Slimes.Transform.Position.Length() / 4.6 + 10) / 60;
        Assert.Equal(115, Player.GetStatValue(StatType.Health));
        Assert.Equal(minutes, Config.CurrentPlaytime, 3);
        Assert.Equal(30, Slimes.Cooldown);

        // With nothing to fight, a minute passes.
        Simulation.Bot.Tick();
        Assert.Equal(minutes + 1, Config.CurrentPlaytime, 3);
        // Still one fight: the second tick found the spawner cooling down and only let time pass.
        Assert.Equal(1, Simulation.Bot.Tally.CountFight);
    }

    [Fact]
    public void A_tick_can_be_asked_for_outside_a_run()
    {
        Game.Step(3);
        Assert.Equal(0, Config.CurrentPlaytime);

        // Asks for a single tick. Three steps follow, but the count of one fight shows that the
        // request is used up once.
        Config.Tick();
        Game.Step(3);
        Assert.Equal(1, Simulation.Bot.Tally.CountFight);
    }

    [Fact]
    public void An_empty_spawner_has_no_difficulty_and_no_efficiency_and_does_not_stop_a_run()
    {
        // Empties the spawners of the first location except Slimes, the boss included, so the run
        // has both a normal target and targets without units.
        foreach (
            var spawner in Simulation.Spawners.Sorted.Where(spawner =>
                spawner.Config.LocationNumber == 1 && spawner != Slimes
            )
        )
            Game.KillAll(spawner);
        Config.IsRunning = true;

        // With no units to measure, both figures must come out as 0 rather than as something that
        // is not a number.
        Assert.Equal(0, Simulation.Fights.CalcDifficultSpawner(Boss));
        Assert.Equal(0, Simulation.Bot.Benefits.GetFightEfficiency(Boss));

        // Remembers whether the screen was off at any callback during the run. Afterwards the
        // canvases must be active again.
        var hidden = false;
        var report = BotRun.Play(
            new BotSettings
            {
                Minutes = 3,
                Log = true,
                Heatmap = true,
                DifficultyMap = true,
            },
            _ => hidden |= Simulation.UiDisabled
        );
        Assert.True(hidden);
        Assert.All(Scene.FindAll<Canvas>(), canvas => Assert.True(canvas.Object.Active));
        Assert.Contains(report.FirstClears, clear => clear.Key == Slimes.Config.Key);
        Assert.Contains(Game.Log, entry => entry.Message.Contains("CLEARED: SlimeGlade [1]"));
    }

    [Fact]
    public void Weighing_rewards_leaves_no_trace_even_beside_an_unnamed_modifier()
    {
        var spear = Give("fishing_spear");
        var linked = Simulation.Bot.Benefits.ModifyFromItem(spear).Stat!;
        // Weighing adds its own modifiers for a while and takes them off again. This one has no
        // name, so the clean-up must neither trip over it nor remove it.
        linked.AddModifier(new StatModifier { StatType = linked.Type, Value = 5 });
        // Leaves out as many leading lines as the player has items and compares the rest, before
        // and after.
        string[] Stats() => [.. DescribeHero().Skip(Player.Items.Length)];
        var before = Stats();

        Simulation.CalculateSimulationData();
        Simulation.Bot.Benefits.CalculateStatBenefit();

        Assert.Equal(before, Stats());
        Assert.Contains(spear, Simulation.Worth.ItemBenefit.Keys);
        Assert.Equal(0, Simulation.Worth.StatsBenefit[StatType.AttackRange]);
        Assert.True(Simulation.Worth.StatsBenefit[StatType.Health] > 0);
    }

    [Fact]
    public void A_weapon_that_was_never_worn_counts_with_its_full_damage()
    {
        Simulation.CalculateSimulationData();
        var before = Simulation.Fights.GetDpsAgainstSpawner(Boss, isFast: false);

        // The sabre is given but not equipped. The data is calculated again, since the damage
        // figure read below rests on it.
        Give("iron_sabre");
        Simulation.CalculateSimulationData();

        Assert.True(Simulation.Fights.GetDpsAgainstSpawner(Boss, isFast: false) > before);
    }

    [Fact]
    public void An_item_whose_linked_stat_the_hero_lacks_is_not_weighed()
    {
        Game.Hero.Stats.Remove(Simulation.Bot.Benefits.ModifyFromItem(Player.Items[0]).Stat!);
        // The stat has left the list, so the lookup is rebuilt to stop it from being found by
        // type.
        Game.Hero.BuildStatLookup();

        Simulation.CalculateSimulationData();
        Simulation.Bot.Benefits.CalculateStatBenefit();

        Assert.Empty(Simulation.Worth.ItemBenefit);
    }

    [Fact]
    public void A_backlog_of_ads_is_worked_off_one_at_a_time_and_never_twice_for_one_stat()
    {
        (Config.AdsIntervalMinutes, Config.AdsRewardMultiplierInMinutes, Config.CurrentPlaytime) = (5, 2, 16);
        // At minute 16 with an ad every 5 minutes, three are due. The first location grants none,
        // and this call must not use up the backlog.
        Simulation.Bot.Ads.ProcessSimulateAds();
        Assert.Empty(Config.RewardList);

        Player.SetCurrentLocation(2);
        // Five ticks for three ads: had one tick worked off more than one, or had the backlog not
        // run out, the count would not be 3.
        for (var tick = 0; tick < 5; tick++)
            Simulation.Bot.Ads.ProcessSimulateAds();

        var stats = Config.RewardList.ConvertAll(reward => reward.StatType);
        Assert.Equal(3, stats.Count);
        // Compares neighbours only, so the first and the third ad may raise the same stat.
        Assert.True(stats[0] != stats[1] && stats[1] != stats[2]);
        Assert.NotNull(Game.Hero.FindStat(stats[0])!.FindModifier("AdReward"));
    }

    [Fact]
    public void Absences_pass_only_on_the_total_clock()
    {
        Config.LifeCycleInMinutes = [30, 60, 20, 600];
        float TotalAfterCheckAt(float total)
        {
            Config.CurrentTotalPlaytime = total;
            Simulation.Bot.LifeCycle.CheckLifeCycle();
            return Config.CurrentTotalPlaytime;
        }

        // Totals of 29 and 789 fall just short of an absence and stay as they are. At 30 the clock
        // jumps by 60, at 90 by 600, and at 790 by 60 again, as the list starts over.
        Assert.Equal(
            [29, 90, 690, 789, 850],
            new float[] { 29, 30, 90, 789, 790 }
                .Select(TotalAfterCheckAt)
                .ToList()
        );
        // Time away must not count as time played.
        Assert.Equal(0, Config.CurrentPlaytime);
    }

    [Fact]
    public void The_bot_shuns_a_deadly_fight_and_rests_after_a_close_one()
    {
        LeaveOnly(Slimes);
        // A single slime, but one that would kill the hero before it falls, so there is no spawner
        // left to suggest.
        Tune(Slimes, count: 1, health: 105, damage: 20);
        Assert.Null(Simulation.Bot.GetBestSpawnerForInfo());

        // The limit for a rest lies between 14 and 16 health out of 100. Below it the hero is
        // healed in full, at the price of 2 minutes.
        Game.Hero.CurrentHealth = 16;
        Simulation.Bot.Time.ProcessDeath();
        Assert.Equal(16, Game.Hero.CurrentHealth);

        Game.Hero.CurrentHealth = 14;
        Simulation.Bot.Time.ProcessDeath();
        Assert.Equal((100, 2), (Game.Hero.CurrentHealth, Config.CurrentPlaytime));
    }

    /// <summary>
    /// The direct way is 20 long. Passing 4.4 to the side makes it about 21.85, which is accepted,
    /// and 4.6 makes it about 22.01, which is not. The last point adds only 1, but lies behind the
    /// start and is refused for that.
    /// </summary>
    [Theory]
    [InlineData(10, 4.4f, true)]
    [InlineData(10, 4.6f, false)]
    [InlineData(-0.5f, 0, false)]
    public void Only_a_short_detour_is_on_the_way(float along, float aside, bool isOnTheWay) =>
        Assert.Equal(isOnTheWay, SpawnerPaths.IsOnTheWay(Vector3.Zero, new(along, 0, aside), new(20, 0, 0)));
}
