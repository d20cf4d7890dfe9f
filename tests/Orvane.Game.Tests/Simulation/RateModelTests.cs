/*
 * Checks how the simulation turns spawners into farming rates. An estimate of one fight gives a
 * spawner's FarmedTime and PlayerRps, FarmingPlan.Rate spends a stretch of time on the best
 * spawners for a stat, and CalculateRPMValue keeps the resulting rates. Most numbers depend on
 * Tune, which replaces a spawner's stats and drops with known ones, and on the stats of a new
 * hero. The last test guards the rule that estimating leaves the hero's items and stats untouched.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Forecast;
using Orvane.Game.World.Simulation.Estimates;

namespace Orvane.Game.Tests.Simulation;

public sealed class RateModelTests : SimulationTest
{
    [Fact]
    public void The_plan_is_limited_by_respawns_or_by_time_and_takes_the_best_spawner_first()
    {
        Tune(Slimes, count: 5, health: 1, damage: 1);
        Tune(Boss, count: 5, health: 1, damage: 1, healthDrop: 1);
        SpawnerData Slime(double seconds) => new(Slimes) { FarmedTime = seconds, PlayerRps = 2 };
        double? Rate(double secondsPerRank, double multiplier, params SpawnerData[] spawners) =>
            FarmingPlan.Rate(spawners, StatType.Health, secondsPerRank, multiplier);

        // The sums fit a stretch of 1000 s with room for at most 20 clears. Slime(20) makes all
        // 20, each giving 5 * 2, so 200 in 1000 s is 12 a minute. Slime(100) has time for ten,
        // which is 6.
        Assert.Equal(12, Rate(0, 1, Slime(20))!.Value, 6);
        Assert.Equal(6, Rate(0, 1, Slime(100))!.Value, 6);
        // The multiplier alone would give 6 * 0.01 = 0.06, but a rate that exists comes out no
        // lower than 0.5 here.
        Assert.Equal(0.5, Rate(0, 0.01, Slime(100)));
        // Null, and not 0, tells that no spawner drops the stat.
        Assert.Null(FarmingPlan.Rate([Slime(20)], StatType.Evasion, 0, 1));

        // The slimes take 400 s and give 200; the other 600 s hold ten clears of 50 + 10 s, which give 50.
        Assert.Equal(15, Rate(10, 1, new(Boss) { FarmedTime = 50, PlayerRps = 1 }, Slime(20))!.Value, 6);
    }

    [Fact]
    public void Of_two_spawners_that_drop_as_fast_the_one_listed_first_ranks_first()
    {
        Tune(Slimes, count: 5, health: 1, damage: 1);
        Tune(Boss, count: 5, health: 1, damage: 1, healthDrop: 1);
        var (slimes, boss) = (
            new SpawnerData(Slimes) { FarmedTime = 20, PlayerRps = 1 },
            new SpawnerData(Boss) { FarmedTime = 50, PlayerRps = 1 }
        );

        // Listed first, the slimes take 400 s and give 200, and the boss's clears then cost 60 s each, as above.
        Assert.Equal(15, FarmingPlan.Rate([slimes, boss], StatType.Health, 10, 1)!.Value, 6);
        // By the same sums the boss, when first, fills the 1000 s with 20 clears of 50 s and gives
        // 100, which is 6 a minute.
        Assert.NotEqual(15, FarmingPlan.Rate([boss, slimes], StatType.Health, 10, 1)!.Value, 6);
    }

    [Fact]
    public void A_round_of_estimates_makes_no_garbage_for_each_spawner_and_stat()
    {
        // What is left is the hero's own estimate and a record for each spawner: some 14 KB here, and five times
        // that when each stat searched every spawner's drops through a closure.
        Simulation.CalculateRPMValue();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Simulation.CalculateRPMValue();
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(spent < 24_000, $"{spent} bytes for {Simulation.Spawners.Data.Count} spawners");
    }

    [Fact]
    public void A_fight_is_estimated_from_both_sides_damage_and_dropped_when_it_lasts_too_long()
    {
        // A new hero: 10 damage a second, 8% crits at x1.5, 7% dodges, 100 health, 1 regained a second.
        Tune(Slimes, count: 3, health: 35, damage: 2);
        var fight = Estimate(Slimes)!;
        Assert.Equal(10.5, fight.PlayerDps, 4);
        Assert.Equal(3.92, fight.EnemyDps, 4);
        // Three enemies of 35 health are 105, and 105 / 10.5 takes 10 s. In that time the hero
        // loses 39.2 and regains 10, hence -29.2.
        Assert.Equal(10, fight.FightTime, 4);
        Assert.Equal(-29.2, fight.HealthDelta, 4);

        var pace = Simulation.GetRPMConfig();
        // A clear costs the time to regain the lost 29.2 of 100 health, the walk to the spawner
        // and the weighted fight.
        Assert.Equal(
            pace.RegenFullHpSeconds * 0.292 + pace.AverageDistance / 4.6 + pace.FightTimeMultiplier * 10,
            fight.FarmedTime,
            3
        );
        Assert.Equal(2 / fight.FarmedTime, fight.PlayerRps, 6);

        // With twice the damage the same sums cost 68.4 of 100 health. The rate of such a risky
        // fight is cut to a fifth.
        Tune(Slimes, count: 3, health: 35, damage: 4);
        var risky = Estimate(Slimes)!;
        Assert.Equal(0.2 * 2 / risky.FarmedTime, risky.PlayerRps, 6);

        // Three times 1051 health at 10.5 a second lasts 300.3 s, which is too long, so the
        // spawner gets no estimate at all.
        Tune(Slimes, count: 3, health: 1051, damage: 0);
        Assert.Null(Estimate(Slimes));
    }

    [Fact]
    public void Each_damage_type_gets_its_own_weapon_first_and_half_of_any_other()
    {
        var (sword, spear) = (Player.Items[0], Give("fishing_spear", level: 50));
        Simulation.CalculateSimulationData();

        var dps = Simulation.GetCurrentDpsData().ToDictionary(data => data.WeaponType, data => data.Value);
        Assert.Equal(sword.DPS, dps[WeaponType.Cutting], 4);
        Assert.Equal(spear.DPS, dps[WeaponType.Stabbing], 4);
        // The hero holds no magic weapon, so this type takes half of the spear's damage and not
        // half of the sword's.
        Assert.Equal(spear.DPS / 2, dps[WeaponType.Magic], 4);
    }

    [Fact]
    public void Rates_rise_with_the_drops_and_never_fall()
    {
        Assert.Equal(RatedStats.All, Rates.Select(rate => rate.Key).Take(8));
        LeaveOnly(Slimes);
        Tune(Slimes, count: 3, health: 10, damage: 0, healthDrop: 10_000);
        Simulation.CalculateRPMValue();
        var rate = Simulation.RPMCalculatedValue[StatType.Health];
        Assert.True(rate > 10_000);

        // The drop shrinks from 10,000 to 1, yet the earlier and higher rate is kept.
        Tune(Slimes, count: 3, health: 10, damage: 0, healthDrop: 1);
        Simulation.CalculateRPMValue();
        Assert.Equal(rate, Simulation.RPMCalculatedValue[StatType.Health]);
    }

    [Fact]
    public void In_normal_play_the_model_changes_no_item_and_no_stat()
    {
        var sword = Player.Items[0];
        (sword.Level, sword.EmpoweredHit) = (sword.LevelsToEvolve, 1);
        Player.SetCurrentLocation(2);
        Config.ShowDifficultyMap = true;
        var before = DescribeHero();

        Simulation.CalculateRPMValue();
        Simulation.GetForecastUnlockedLocationNumber();
        ForecastSnapshots.Build(Simulation, 60, 10, default, default, RatedStats.All);
        Simulation.Heatmap.UpdateHeatmapTexture();

        Assert.Equal(before, DescribeHero());
    }
}
