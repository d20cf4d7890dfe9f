/*
 * Puts the hero near or far from live enemies and checks when they chase, strike, heal, sleep and
 * show a health bar. Each test moves the hero by teleport, lets game time pass with Step, Run or
 * WaitUntil, and only then reads the enemy's state. Both sides are made immortal where a fight
 * must last long enough to be watched.
 */
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Portals;

namespace Orvane.Game.Tests.World;

public sealed class EnemyBehaviourTests : WorldTest
{
    [Theory]
    [InlineData("BoarWallow")]
    [InlineData("SunflowerHive")]
    public void An_enemy_closes_in_and_hits_and_goes_home_healed_when_left(string name)
    {
        var spawner = Game.Spawner(name);
        var (enemy, camp) = (spawner.FirstUnit, Game.Hero.Transform.Position);
        MakeImmortal(enemy);
        MakeImmortal(Game.Hero);

        Game.Teleport(enemy.Transform.Position + Vector3.Forward * 4);
        Game.WaitUntil(() => Game.Hero.LastDamageGet > 0 && enemy.AttackCooldown > 0, 5);
        // Without this wound the health check below would pass on an enemy that had never needed
        // to heal.
        enemy.TakeDamage(1000);

        Game.Teleport(camp + Vector3.Right * 20).Run(0.2);
        // Full health is due 0.2 s after the hero leaves, before the enemy gets its 10 s to walk
        // home.
        Assert.Equal(enemy.GetStatValue(StatType.Health), enemy.CurrentHealth);
        Game.Run(10);
        Assert.InRange(Vector3.Distance(enemy.Transform.Position, spawner.Transform.Position), 0, 5);
    }

    [Fact]
    public void A_hit_flashes_an_enemy_pale_and_the_flash_fades_to_nothing_in_a_moment()
    {
        var slime = Slimes.FirstUnit;
        var skin = slime.VisualRoot.Object.FindAllBelow<Drawable>()[0];

        slime.ApplyHitAnimation();
        Game.Step();
        Assert.InRange(skin.Flash.R, 0.6f, 0.8f);
        // The ratio leaves brightness out, so it tests the tint alone, however far the flash has
        // faded.
        Assert.InRange(skin.Flash.G / skin.Flash.R, 0.91f, 0.93f);

        Game.Run(0.04);
        Assert.InRange(skin.Flash.R, 0.3f, 0.5f);
        Game.Run(0.1);
        Assert.Equal(Color.Clear, skin.Flash);
    }

    [Fact]
    public void Ground_enemies_spare_a_held_player()
    {
        var hold = Player.HoldStill();
        Game.Teleport(Slimes.Transform.Position).Run(4);
        Assert.Equal(0, Game.Hero.LastDamageGet);

        hold.Dispose();
        Game.WaitUntil(() => Game.Hero.LastDamageGet > 0, 4);
    }

    [Fact]
    public void A_flier_is_culled_by_where_it_is_and_not_by_where_it_spawned()
    {
        var bee = Game.Spawner("SunflowerHive").FirstUnit;
        var spawnPoint = bee.Transform.Position;
        bee.AggroTimer = 60;
        MakeImmortal(bee);
        MakeImmortal(Game.Hero);

        Game.Teleport(Game.Get<Portal>().Transform.Position + Vector3.Forward * 4);
        Game.WaitUntil(() => EnemyAttackSystem.Distance(bee, Game.Hero) < 4);

        // With the spawn point over 30 away from the hero, the bar must come from where the bee is
        // now.
        Assert.True(Vector3.Distance(spawnPoint, Game.Hero.Transform.Position) > 30);
        Assert.NotNull(bee.HealthBar);
    }

    [Fact]
    public void Far_enemies_sleep_unseen_and_wake_as_the_player_comes()
    {
        var scarab = Game.Step(2).Spawner("ScarabFlats").FirstUnit;
        Assert.Equal((true, false, false), (scarab.IsFar, scarab.Agent.Enabled, scarab.VisualRoot.Object.Active));

        Game.Teleport(scarab.Transform.Position + Vector3.Right * 10).Step(2);

        Assert.Equal((false, true, true), (scarab.IsFar, scarab.Agent.Enabled, scarab.VisualRoot.Object.Active));
        Assert.NotNull(scarab.HealthBar);
    }

    [Fact]
    public void Enemies_and_a_player_at_the_fire_heal_only_after_a_quiet_while()
    {
        var slime = Slimes.FirstUnit;
        var (slimeFull, heroFull) = (slime.CurrentHealth, Game.Hero.CurrentHealth);
        slime.TakeDamage(slimeFull / 2);
        Game.Hero.TakeDamage(heroFull / 2);

        // The checks fall at 2.9, 4.9 and 7 s after the blows. The hero is still near half at 2.9
        // s and at 0.8 or more by 4.9 s, when the slime has exactly half; by 7 s the slime has
        // regained a tenth of its full health.
        Game.Run(2.9);
        Assert.InRange(Game.Hero.CurrentHealth / heroFull, 0.5, 0.6);
        Game.Run(2);
        Assert.InRange(Game.Hero.CurrentHealth / heroFull, 0.8, 1);
        Assert.Equal(slimeFull / 2, slime.CurrentHealth);
        Game.Run(2.1);
        Assert.Equal(0.6, slime.CurrentHealth / slimeFull, 0.01);
    }
}
