/*
 * Plays the first island from start to boss as a simple bot would, then crosses the bridge, loses
 * to a stronger enemy and restarts. Fight and the final walk into defeat both run PlayUntil, which
 * calls Approach once per round until a condition holds. The same clock start is used throughout,
 * so the time limits are also a check on the pace of the game. Stages build on each other and
 * cannot be reordered.
 */
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Camp;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;
using Xunit.Abstractions;

namespace Orvane.Game.Tests.World;

/// <summary>Plays the start of the game with nothing but the joystick.</summary>
public sealed class MainRoadTests(ITestOutputHelper output) : WorldTest
{
    private const double Minute = 60;

    private bool IsAtFire =>
        Vector3.Distance(Game.Hero.Transform.Position, Game.Get<FirecampSystem>().Transform.Position) < 1;

    [Fact]
    public void A_new_player_grows_beats_the_boss_crosses_the_bridge_falls_and_finds_it_all_again()
    {
        var startingHealth = Game.Hero.GetStatValue(StatType.Health);
        var start = Clock.Time;

        var slime = Slimes.FirstUnit;
        Fight(slime);
        Assert.InRange(Clock.Time - start, 0, 10);

        // The gain comes with the body, which is reeled all the way in first.
        Game.WaitUntil(() => Game.Hero.GetStatValue(StatType.Health) > startingHealth, 3);
        Assert.InRange(Vector3.Distance(slime.VisualRoot.Position, Game.Hero.Transform.Position), 0, 1);
        Assert.Contains(
            Game.Get<StatRewardContainer>().ActiveRewards,
            gain => gain.Text.Text.StartsWith("<color=green>+15<sprite", StringComparison.Ordinal)
        );

        // Taken in order of OptimumTime, so the hero meets each spawner after the gains of the
        // earlier ones.
        foreach (var spawner in SpawnersOfIsland(1))
        {
            Clear(spawner);
            output.WriteLine($"{Clock.Time - start:0} s: {spawner.GetFullName}, health {Game.Hero.CurrentHealth:0}");
            if (spawner.Config.SlotReward == "weapon_2")
                Assert.InRange(Clock.Time - start, 0, 3 * Minute);
        }
        Game.WaitUntil(() => FirstGate.IsUnlocked);
        Assert.InRange(Clock.Time - start, 4 * Minute, 8 * Minute);
        Assert.Equal(2, Player.EquippedWeapons.Length);
        Assert.Equal(1, Player.PortalGemsCollected);

        Game.WalkTo(FirstGate.Exit.Position);
        Assert.Equal(2, Player.CurrentLocation.Number);

        // The hero may have fallen on the way here, so the count is taken now and the sphinx must
        // add exactly one.
        var deaths = TimesReported("player_die");
        var sphinx = Game.Spawner("SandSphinx").FirstUnit;
        // Being back in location 1 is the sign of the fall, as the bot itself only walks towards
        // the sphinx.
        PlayUntil(() => Player.CurrentLocation.Number == 1, () => Approach(sphinx));
        Game.StopSteering().Run(3);
        Assert.True(IsAtFire);
        Assert.Equal(deaths + 1, TimesReported("player_die"));

        var before = Progress();
        Game.Restart();
        Assert.Equal(before, Progress());
    }

    private List<EnemySpawner> SpawnersOfIsland(int number) =>
        [
            .. Game.Get<EnemiesModel>()
                .Spawners.Where(spawner =>
                    spawner.Config is { IsEvent: false } config && config.LocationNumber == number
                )
                .OrderBy(spawner => spawner.Config.OptimumTime),
        ];

    // One visit: those who come out meanwhile are left for another time.
    private void Clear(EnemySpawner spawner)
    {
        for (var left = spawner.CurrentCount; left > 0 && spawner.AnyoneAlive; left--)
            Fight(spawner.FirstUnit);
    }

    private void Fight(EnemyUnit enemy) => PlayUntil(() => enemy.IsDead, () => Approach(enemy));

    /// <summary>
    /// One round of play. The hero stands still while it has its target, or at the fire until its
    /// health is full: with 60 of 100 it waits, with 100 it sets off. Otherwise it walks straight
    /// at the enemy.
    /// </summary>
    private void Approach(EnemyUnit enemy)
    {
        var isHealingAtFire = IsAtFire && Game.Hero.CurrentHealth < Game.Hero.GetStatValue(StatType.Health);
        if (isHealingAtFire || Game.Hero.CurrentTarget == enemy)
            Game.StopSteering().Step();
        else
            Game.SteerTowards(enemy.Transform.Position);
    }

    /// <summary>
    /// The condition is tested first, so nothing runs if it already holds. The deadline of 180 s is
    /// in game time and starts anew with each call; the action must let the game advance, or the
    /// loop would never end.
    /// </summary>
    private void PlayUntil(Func<bool> isDone, Action frame)
    {
        var deadline = Clock.Time + 3 * Minute;
        while (!isDone())
        {
            if (Clock.Time > deadline)
                Assert.Fail(
                    $"Getting nowhere at {Game.Hero.Transform.Position}, after {TimesReported("player_die")} deaths."
                );
            frame();
        }
    }

    /// <summary>
    /// Progress as text, so two states compare line by line. Stats are rounded to two decimals and
    /// the position to one, which lets tiny differences after loading pass.
    /// </summary>
    private List<string> Progress() =>
        [
            .. Game.Hero.Stats.Select(stat => $"{stat.Type} {stat.Value:0.##}"),
            .. Player.Items.Select(item => $"{item.Key} {item.Level}"),
            .. Player.ItemSlots.Select(slot => $"{slot.Key} {slot.IsUnlocked} {slot.ItemModel?.Key}"),
            $"{Game.Hero.Transform.Position:0.0} {Player.CurrentLocation.Number} {Player.LastUnlockedLocation.Number}",
            $"{Player.PortalGemsCollected} {FirstGate.IsUnlocked} {Boss.AnyoneAlive}",
        ];
}
