/*
 * Checks the forecast's sums on hand-made input, with no game running: the minutes that get a
 * snapshot, the boss preset for a minute, enemies sized to a hero, and the JSON form of an event
 * plan. The tests call ForecastSnapshots and ForecastEventPlan directly and share no state.
 * Expected numbers are worked out by hand, so a changed formula needs its rows worked out again.
 */
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Forecast;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Tests.Simulation;

public sealed class ForecastRuleTests
{
    /// <summary>
    /// The minutes merge the ten-minute steps, both ends and the boss times, sorted and without
    /// repeats. With four bosses those times fit lastBoss * (i / 2)^gamma: the third row gives 0,
    /// 40 * 0.5^3 = 5, and 40, which lies past the 20 ahead and is left out.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 100, 1, 200, new float[] { 0, 10, 20, 25 })]
    [InlineData(20, 4, 15, 1, 18, new float[] { 0, 7.5f, 10, 15, 18, 20 })]
    [InlineData(20, 4, 40, 3, 200, new float[] { 0, 5, 10, 20 })]
    public void A_forecast_stops_at_its_steps_its_bosses_and_its_ends(
        int ahead,
        int bosses,
        float lastBoss,
        float gamma,
        float end,
        float[] minutes
    )
    {
        var input = new ForecastAutoBalanceInput
        {
            EventBossCount = bosses,
            EventLastBossMinute = lastBoss,
            EventBossGamma = gamma,
            EventEndMinute = end,
        };
        Assert.Equal(minutes, ForecastSnapshots.BuildTimePoints(ahead, stepMinutes: 10, input));
    }

    /// <summary>
    /// Ten bosses up to minute 150 come 18.75 minutes apart, so minute 37.5 is the third: 0.5 + 0.5
    /// * 2 / 4 = 0.75. With two bosses, minute 0 keeps the preset's 0.1.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0.5f)]
    [InlineData(10, 37.5f, 0.75f)]
    [InlineData(10, 75, 1)]
    [InlineData(2, 0, 0.1f)]
    [InlineData(2, 1, 1)]
    public void Bosses_get_harder_up_to_the_fifth(int bosses, float minute, float difficulty)
    {
        var input = new ForecastAutoBalanceInput
        {
            EventBossCount = bosses,
            EventLastBossMinute = 150,
            BossDifficultyMin = 0.5f,
            BossDifficultyMax = 1,
        };
        var presets = new ForecastEnemyPresets { Boss = new(20, 0.1f) };
        Assert.Equal(new(20, difficulty), ForecastSnapshots.TunePresetsForMinute(presets, input, minute, 500).Boss);
    }

    [Fact]
    public void Enemies_are_sized_to_the_fight_that_is_wanted()
    {
        var hero = new SimulationSnapshot
        {
            Stats = [new(StatType.Health, 10_000), new(StatType.HealthRegen, 100)],
            DpsData = [new(WeaponType.Cutting, 100), new(WeaponType.Stabbing, 60), new(WeaponType.Magic, 1000)],
        };
        var input = new ForecastAutoBalanceInput
        {
            ResistCutting = 1.5f,
            ResistStabbing = 0.5f,
            DamageRampDelaySeconds = 5,
            DamageRampPercentPerSecond = 0.05f,
        };

        // The first enemy's damage is (10,000 * 0.3 / 10 + 100 regained) * 2 = 800, with no ramp.
        // The boss's 1200 / 1.28125 = 936.6 comes out as 940.
        var enemies = ForecastSnapshots.BuildAutoBalancedEnemies(
            hero,
            input,
            new(new(10, 0.3f), new(20, 1), new(1000, 0)),
            enemyStatsMultiplier: 2
        );

        // The best is stabbing, at 30 a second. The boss's 1200 is divided by its average ramp, 1.28125.
        Assert.Equal([(600, 800), (1200, 940), (60_000, 10)], enemies.Select(enemy => (enemy.Health, enemy.Damage)));
    }

    [Fact]
    public void A_plan_reads_back_exactly_as_it_was_written()
    {
        var enemy = new ForecastEventEnemyInfo(
            18.751f,
            ForecastEnemyKind.EnemyBoss,
            1e22 / 3,
            10,
            WeaponType.Buckshot,
            -0.9f,
            0.1f,
            0
        );
        var reward = new ForecastCrystalRewardEntry
        {
            Kind = ForecastCrystalRewardKind.Chest,
            Key = "royal",
            Amount = 2,
        };
        var plan = new ForecastEventPlan
        {
            Bosses = [default, new(enemy, new(true, StatType.Health, 7.5f, 12))],
            CrystalStages = [new() { Rewards = [reward] }],
        };

        var read = ForecastEventPlan.FromJson(plan.ToJson())!;

        // Pins the written names, their order and enums as numbers. A renamed field would still
        // pass the round trip below, yet plans written earlier would no longer match it.
        Assert.StartsWith(
            """{"Golem":{"Minute":0.0,"Kind":0,"Health":0.0,"Damage":0.0,"AttackType":0,""",
            plan.ToJson()
        );
        Assert.Equal(plan.Bosses, read.Bosses);
        Assert.Equal([reward], read.CrystalStages.Single().Rewards);
        Assert.Equal(enemy, read.BossAt(progress: 9)?.Enemy);
        Assert.Null(ForecastEventPlan.FromJson("""{"Bosses":null}""")!.BossAt(0));
        Assert.All([null, "", "{", "[1]"], text => Assert.Null(ForecastEventPlan.FromJson(text)));
    }
}
