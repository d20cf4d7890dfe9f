/*
 * Checks what a kill pays the hero and how VIP and strength settings shape newly spawned units.
 * The later tests clear the spawner, write their numbers into its config or the A/B test data, and
 * only then spawn, because they read the result from the new unit.
 */
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Tests.World;

public sealed class SpawnerRewardTests : WorldTest
{
    [Theory]
    [InlineData("SlimeGlade", "map.normal_mob")]
    [InlineData("AppleOrchard", "map.tree")]
    [InlineData("BoarWallow", "map.elite")]
    public void An_overkill_pays_once_and_only_when_the_body_is_devoured(string name, string modifierName)
    {
        var spawner = Game.Spawner(name);
        var (unit, reward) = (spawner.FirstUnit, spawner.StatReward!);
        var stat = Game.Hero.FindStat(reward.StatType)!;

        // The second kill lands on a unit that is already dead; a second payout would upset the
        // exact value compared below.
        Game.Kill(unit).Kill(unit).Step();
        Assert.Null(stat.FindModifier(modifierName));

        Game.WaitUntil(() => !unit.Object.Active).Run(1);
        Assert.Equal(reward.Value, stat.FindModifier(modifierName)?.Value);
    }

    [Fact]
    public void A_slot_is_unlocked_in_time_for_the_item_of_the_same_kill()
    {
        var boar = Game.Spawner("BoarWallow");

        Game.KillAll(boar);

        Assert.Equal(boar.ItemReward, Player.ItemSlots.Single(slot => slot.Key == "weapon_2").ItemModel?.Config);
        Assert.Contains(Texts.Get("REWARD_NEW_WEAPON"), Game.TextOf("WeaponReward"));
        Assert.False(Game.Run(3).IsShown("WeaponReward/Banner"));
    }

    [Fact]
    public void Vip_spawners_wait_for_the_second_island_and_round_scaled_rewards_up_to_tens()
    {
        Game.KillAll(Slimes);
        Slimes.Config.IsVip = true;
        Slimes.Config.StatRewards[0].Value = 37;
        ABTestData.VipLocationRewards.GetCurrentValue().statRewardMultiplier = 1.5f;
        Assert.False(Slimes.TrySpawn());

        Player.UnlockLocation(2);

        Assert.True(Slimes.TrySpawn());
        // 37 × 1.5 = 55.5, which goes up to 60, while the config keeps its 37.
        Assert.Equal((60, 37), (Slimes.FirstUnit.StatRewards[0].Value, Slimes.Config.StatRewards[0].Value));
    }

    /// <summary>
    /// 101 × 1.5 = 151.5 becomes 152, and 1 × 2.5 = 2.5 becomes 2; only the second case tells
    /// rounding to even from rounding halves up.
    /// </summary>
    [Theory]
    [InlineData(101, 1.5, 152)]
    [InlineData(1, 2.5, 2)]
    public void A_strength_test_scales_new_units_rounding_to_even(double health, float multiplier, double scaled)
    {
        Game.KillAll(Slimes);
        Slimes.Config.Stats.First(stat => stat.Type == StatType.Health).BaseValue = health;
        ABTestData.EnemyHpDamageMult.GetCurrentValue().damageMultiplier.defaultValue = multiplier;

        Slimes.TrySpawn();

        Assert.Equal(scaled, Slimes.FirstUnit.CurrentHealth);
    }
}
