/*
 * Runs the game and checks how A/B test tables change balance, charges, cooldowns and the testers'
 * panel. A test starts a game, feeds a table through ABTestData, and then either lets a system act
 * on the change or asks ABTestService directly. Variant A is in force unless a test switches it,
 * so tables for unswitched tests are written under "A".
 */
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Analytics;

public sealed class ABBalanceTests
{
    [Fact]
    public void Switching_the_variant_rescales_living_enemies_but_never_from_zero_or_below()
    {
        // Runs for a second first, so that there are living enemies to rescale.
        using var game = TestGame.Start().Run(1);
        ABTestData.ApplyRemote(
            ABKeys.EnemyHpDamageMult,
            """
            {"B":{"damageMultiplier":{"defaultValue":2}},"C":{"damageMultiplier":{"defaultValue":0}},
             "D":{"damageMultiplier":{"defaultValue":-1}}}
            """
        );
        var enemies = game.Get<EnemiesModel>().Enemies;
        // The compound assignment halves the second enemy's health and yields the new value, so
        // hurtHealth is what is left after the wound.
        var (healthy, hurt) = (enemies[^1], enemies[^2]);
        var (health, hurtHealth) = (healthy.CurrentHealth, hurt.CurrentHealth /= 2);
        // Updates the one system by hand with a time step of 0, so no other system can change
        // health between the measurements.
        void SwitchTo(string variant)
        {
            game.Get<ABTestModel>().SetVariant(ABKeys.EnemyHpDamageMult, variant);
            game.Get<EnemyHpDamageMultSystem>().OnUpdate(0);
        }

        SwitchTo("B");
        // Current health scales along with the stat, so the wounded enemy stays at half instead of
        // being healed.
        Assert.Equal((health * 2, hurtHealth), (healthy.CurrentHealth, hurt.CurrentHealth));

        // From a negative factor, as from 0, there is no way back to the stats the enemy was spawned with.
        SwitchTo("D");
        var turned = healthy.GetStatValue(StatType.Health);
        SwitchTo("A");
        Assert.Equal(turned, healthy.GetStatValue(StatType.Health));

        // A factor of 0 wipes out the stat, and dividing by it on the way back would give infinity
        // or NaN, which doubles let through without an exception.
        SwitchTo("C");
        SwitchTo("A");
        Assert.True(double.IsFinite(healthy.GetStatValue(StatType.Health)));
    }

    /// <summary>
    /// An offset of 1 and a phase of 2 mean that money spent at location 1 starts to count at 2.
    /// There half of the rise applies, 1.1, and from 3 on the whole of it, 1.2.
    /// </summary>
    [Fact]
    public void A_purchase_is_booked_and_phased_in_on_later_islands()
    {
        var service = new RecordingAnalytics();
        using var game = service.Prepare().Launch().Run(1);
        ABTestData.ApplyRemote(
            ABKeys.IapDynamicBalance,
            """{"A":{"enabled":true,"locationOffset":1,"lerpLocations":2}}"""
        );
        var enemies = game.Get<EnemiesModel>().Enemies;
        // One enemy from the place of the purchase, which must keep its stats, and one from the
        // first location that gets harder.
        var (near, later) = (
            enemies.First(enemy => enemy.Config.LocationNumber == 1),
            enemies.First(enemy => enemy.Config.LocationNumber == 2)
        );
        var (nearHealth, laterHealth) = (near.GetStatValue(StatType.Health), later.CurrentHealth);

        game.Get<UserModel>().InAppsBoughtValueInRewarded.Value = 100;
        game.Step();

        Assert.Equal(nearHealth, near.GetStatValue(StatType.Health));
        Assert.Equal(laterHealth * 1.1, later.CurrentHealth, tolerance: 1);
        Assert.Contains("\"spent_per_location\":{\"1\":100.0}", service.BodiesOf("iap_balance_updated").Single());
        Assert.Contains(
            game.Log,
            entry => entry.Message == "[IapDynamicBalance] totalIap=100.00, multipliers: {2:1.100, 3:1.200, 4:1.200}"
        );

        // A negative amount and a key that is no number must neither throw nor push the multiplier
        // for location 6 away from 1.35.
        var spent = game.Get<PlayerModel>().Data.IapBalanceSpentPerLocation;
        (spent["5"], spent["2"], spent["junk"]) = (400, -50, 9000);
        Assert.Equal(1.35, game.Get<ABTestService>().GetIapBalanceMultiplier(6), 0.0001);
    }

    /// <summary>
    /// Asks the service directly, so no frames need to run.
    /// </summary>
    [Fact]
    public void Charges_and_cooldowns_follow_the_kind_of_spawner()
    {
        using var game = TestGame.Start();
        ABTestData.ApplyRemote(
            ABKeys.StatSpawnerCooldownMultiplier,
            """{"A":{"chargesEnabledNonElite":true,"chargesNonElite":{"defaultValue":2.9}}}"""
        );
        ABTestData.ApplyRemote(
            ABKeys.LongItemsCooldown,
            """{"A":{"useBaseCooldown":false,"itemRewardChargesEnabled":true}}"""
        );
        var tests = game.Get<ABTestService>();
        var items = game.Get<ItemsProvider>().Items;
        ItemConfig Of(Rarity rarity) => items.First(item => item.Rarity == rarity);

        // The fractional 2.9 is cut to 2 before it is multiplied by the three enemies: 2 * 3 = 6,
        // where 2.9 * 3 would give 8. The elite boss below has no charges enabled and gets the
        // default tuple.
        Assert.Equal((6, 10800f, false), tests.GetSpawnerChargesConfig(new EnemySpawnerConfig { Count = 3 }, null));
        Assert.Equal(default, tests.GetSpawnerChargesConfig(new EnemySpawnerConfig { IsEliteBoss = true }, null));
        Assert.Equal((4, 86400f, true), tests.GetSpawnerChargesConfig(new EnemySpawnerConfig(), Of(Rarity.Rare)));
        // The second argument is the base cooldown. The rare item gets its own time instead, while
        // the legendary one keeps the 50 passed in even with useBaseCooldown off.
        Assert.Equal(
            (3600, 50),
            (tests.GetWeaponCooldownTime(Of(Rarity.Rare), 50), tests.GetWeaponCooldownTime(Of(Rarity.Legendary), 50))
        );
    }

    [Fact]
    public void The_testers_panel_cycles_a_variant_and_restores_the_local_tables()
    {
        using var game = TestGame.Start();
        var (model, tests) = (game.Get<ABTestModel>(), game.Get<ABTestService>());
        // An empty table for level_pass turns that test off although the player's variant stays A.
        ABTestData.ApplyRemoteAll("""{"level_pass":{}}""");
        game.Get<ABTestDebugView>().Toggle();
        game.Run(0.5).Snapshot("ab_menu");

        game.Click(ABKeys.RpmOptimisticValue).Click(ABKeys.RpmOptimisticValue);
        Assert.Equal("RPM_optimistic_value: B", game.TextOf(ABKeys.RpmOptimisticValue));
        Assert.Equal((true, false), (tests.IsRpmOptimisticValue(), tests.IsLevelPassEnabled()));

        // Writing the local tables brings the level pass back with the variant still A, so it was
        // the table and not the variant that had switched it off.
        game.Click("Write Local ABData").Click("Close");
        Assert.Equal((true, "A"), (tests.IsLevelPassEnabled(), model.GetVariant(ABKeys.LevelPass)));
        Assert.False(game.IsShown("ABWindow"));
    }
}
