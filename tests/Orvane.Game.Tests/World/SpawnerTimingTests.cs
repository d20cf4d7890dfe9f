/*
 * Checks how a spawner refills as time passes: by single cooldowns, by charges that respawns use
 * up, and by the big cooldown or midnight refill once charges run out. The tests empty the
 * spawner, move the clock or restart the game, then compare living units, charges and seconds
 * left. They steer it through the A/B test data and the saved record, which holds the remaining
 * charges across these steps.
 */
using Orvane.Engine.Animation;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.UserData;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.World;

public sealed class SpawnerTimingTests : WorldTest
{
    private const int Day = 86_400;

    private static StatSpawnerCooldownMultiplierData Charges =>
        ABTestData.StatSpawnerCooldownMultiplier.GetCurrentValue();
    private SpawnerDataUd Record => Game.Get<GameDataService>().Data.Spawners.Spawners[Slimes.Config.Key];

    /// <summary>
    /// With room for three, 25 s at a cooldown of 10 bring two units, and the timer then shows a
    /// full 10, not the 5 left over. A clock set back by 15 s lengthens the wait to 25, and a
    /// cooldown of zero fills the spawner at once.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 0, 1)]
    [InlineData(10, 10, 1, 10)]
    [InlineData(10, 25, 2, 10)]
    [InlineData(10, 100, 3, 0)]
    [InlineData(9.2, 9, 0, 1)]
    [InlineData(10, -15, 0, 25)]
    [InlineData(0, 0, 3, 0)]
    public void An_emptied_spawner_refills_by_whole_cooldowns(float cooldown, int elapsed, int alive, float left)
    {
        (Slimes.Config.Count, Slimes.Config.Cooldown) = (3, cooldown);
        Game.KillAll(Slimes);

        Slimes.ProcessSpawn(SpawnerClock.Now(Game.Get<ITimeService>()) + elapsed);

        Assert.Equal((alive, left), (Slimes.CurrentCount, Slimes.Cooldown));
    }

    [Fact]
    public void Survivors_come_back_at_a_restart_and_the_dead_only_with_time()
    {
        var charges = Slimes.ChargesLeft;
        Game.Kill(Slimes.FirstUnit).Kill(Slimes.FirstUnit).Restart();
        Assert.Equal((Slimes.MaxCount - 2, charges), (Slimes.CurrentCount, Slimes.ChargesLeft));

        // An hour brings both dead units back, and each costs one charge.
        Game.Restart(TimeSpan.FromHours(1));
        Assert.Equal((Slimes.MaxCount, charges - 2), (Slimes.CurrentCount, Slimes.ChargesLeft));
    }

    [Fact]
    public void Spent_charges_bring_the_big_cooldown_and_then_all_units_at_once()
    {
        SetCharges(bigCooldown: 600, syncToUtc: false);
        Record.RemainingCharges.Value = 1;

        Game.KillAll(Slimes).SkipTime(TimeSpan.FromMinutes(30));
        // The single charge buys one unit; the big cooldown waits until that unit is dead too.
        Assert.Equal((1, 0, false), (Slimes.CurrentCount, Slimes.ChargesLeft, Slimes.IsBigCooldownActive));

        Game.KillAll(Slimes).SkipTime(TimeSpan.FromSeconds(450));
        Assert.Equal((0, 150), (Slimes.CurrentCount, Slimes.Cooldown));
        Assert.False(Slimes.TrySpawn());
        Assert.Equal("2m 30s\nSlime Glade", Game.Step(2).TextOf("SpawnerView"));

        Game.SkipTime(TimeSpan.FromSeconds(150));
        // The multiplier of 2 grants two full rounds of charges, and the returning units use up
        // one.
        Assert.Equal((Slimes.MaxCount, Slimes.MaxCount), (Slimes.CurrentCount, Slimes.ChargesLeft));
    }

    [Fact]
    public void Synced_charges_refill_at_midnight_whether_spent_or_not()
    {
        SetCharges(bigCooldown: Day, syncToUtc: true);
        Record.RemainingCharges.Value = 1;

        // Eleven hours stop short of midnight and the twelfth reaches it, so the refill comes from
        // the date and not from a day having passed.
        Game.SkipTime(TimeSpan.FromHours(11));
        Assert.Equal(1, Slimes.ChargesLeft);
        Game.SkipTime(TimeSpan.FromHours(1));
        Assert.Equal(Slimes.ChargesTotal - Slimes.CurrentCount, Slimes.ChargesLeft);

        Record.RemainingCharges.Value = 0;
        Game.KillAll(Slimes);
        Assert.Equal(0, Record.NextBigSpawnTime.Value % Day);
        Assert.InRange(Slimes.Cooldown, Day - 60, Day);
    }

    [Fact]
    public void Charges_that_are_switched_off_keep_their_count_for_later()
    {
        Record.RemainingCharges.Value = 2;
        Charges.chargesEnabledNonElite = false;
        Game.Run(5.1).KillAll(Slimes).SkipTime(TimeSpan.FromMinutes(30));
        // While switched off, charges read as 0 and respawns leave the saved 2 untouched.
        Assert.Equal((Slimes.MaxCount, 0), (Slimes.CurrentCount, Slimes.ChargesLeft));

        Charges.chargesEnabledNonElite = true;
        Game.Run(5.1);
        Assert.Equal(2, Slimes.ChargesLeft);
    }

    [Fact]
    public void Spawn_effects_go_back_to_their_pool()
    {
        Game.Run(4);
        // Collected before the spawn, so the last assertion holds only if a pooled effect is used
        // again.
        var effects = Scene.FindAll<ParticleEffect>().FindAll(effect => effect.Object.Name == "SpawnPuff");
        Assert.NotEmpty(effects);
        Assert.DoesNotContain(effects, effect => effect.Object.Active);

        Slimes.TrySpawnIgnoringMaxCount();

        Assert.Single(effects, effect => effect.Object.Active && effect.IsPlaying);
    }

    private void SetCharges(float bigCooldown, bool syncToUtc)
    {
        // Reading Slimes starts the game if it isn't running yet, so the settings below are
        // written after the start.
        var slimes = Slimes;
        Charges.chargesEnabledNonElite = true;
        Charges.chargesNonElite.defaultValue = 2;
        Charges.chargesCooldownSecondsNonElite = bigCooldown;
        Charges.chargesSyncToUtcNonElite = syncToUtc;
        slimes.ApplyAbTestCharges();
    }
}
