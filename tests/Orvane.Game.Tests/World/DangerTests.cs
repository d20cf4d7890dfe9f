/*
 * Puts the hero beside a creature, lets the game run and reads from the scene what the player is
 * shown: the danger mark on the creature's bar, and the notice that follows a fall. The falls are
 * real ones, brought about by leaving the unprotected hero close to the boss until the death count
 * rises.
 */
using Orvane.Game.Player.Hud;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Camp;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.World;

public sealed class DangerTests : WorldTest
{
    [Fact]
    public void A_bar_warns_of_a_creature_too_strong_for_the_hero_until_the_hero_outgrows_it()
    {
        Game.Teleport(Boss.Transform.Position + new Vector3(0, 0, 9)).Run(1);
        Assert.True(ShowsDanger(Boss));

        Game.Teleport(Slimes.Transform.Position + new Vector3(0, 0, 6)).Run(1);
        Assert.False(ShowsDanger(Slimes));

        // A first weapon against a boss that keeps the gate: only a grown hero may take it on.
        Player.Unit.FindStat(StatType.CutDamageFlat)!.AddModifier(new StatModifier { Name = "test", Value = 5_000 });
        // Keeps the hero standing through the second visit, since a fall would carry it back to
        // the fire.
        MakeImmortal(Player.Unit);
        Game.Teleport(Boss.Transform.Position + new Vector3(0, 0, 9)).Run(1);
        Assert.False(ShowsDanger(Boss));
    }

    [Fact]
    public void A_fall_dims_the_play_area_names_what_beat_the_hero_and_lets_it_walk_off_at_once()
    {
        var fire = Game.Get<FirecampSystem>().Transform.Position;
        var notice = Game.Find("FallNotice").Get<HeroFallView>();

        Game.Teleport(Boss.Transform.Position + new Vector3(0, 0, 3));
        // The short run after the fall leaves the notice still up and the hero still lying down
        // for the checks below.
        Game.WaitUntil(() => Player.Data.DeathsCount.Value == 1, 20).Run(0.3);

        Assert.True(Game.IsShown("FallNotice/Dim"));
        Assert.Equal("Beaten by Moss Golem — back at the fire", notice.Caption);
        Assert.InRange(Vector3.Distance(Game.Hero.Transform.Position, fire), 0, 2.5);
        Assert.NotEqual(Quaternion.Identity, Game.Hero.VisualRoot.LocalRotation);
        Assert.True(Game.Hero.VisualRoot.LocalPosition.Y > 0, "The fallen hero lies on the ground, not in it.");
        // Checked while the hero still lies there, so the fall must not lock its movement.
        Assert.True(Player.CanMove);

        Game.Run(5);
        Assert.False(Game.IsShown("FallNotice/Dim") || Game.IsShown("FallNotice/Caption"));
        // Compared exactly, so the pose must be fully reset and not merely come close to upright.
        Assert.Equal(Quaternion.Identity, Game.Hero.VisualRoot.LocalRotation);
        Assert.Equal(Vector3.Zero, Game.Hero.VisualRoot.LocalPosition);
    }

    [Fact]
    public void A_fall_that_lands_on_another_island_keeps_its_line_clear_of_that_island_s_banner()
    {
        // A fall far from the first fire lands the hero on another island: its banner and the fall line show at once.
        Game.Teleport(Boss.Transform.Position + new Vector3(0, 0, 3));
        Game.WaitUntil(() => Player.Data.DeathsCount.Value == 1, 20);
        // Sets the island directly, so the banner does not depend on where the fall lands the
        // hero.
        Player.SetCurrentLocation(2);
        Game.Run(0.6);

        // Both must be on screen first, or the overlap check below would prove nothing.
        Assert.True(Game.IsShown("FallNotice/Caption") && Game.IsShown("IslandBanner/Title"));
        var line = Game.Find("FallNotice/Caption").Get<UiRect>().ScreenBounds;
        foreach (var part in new[] { "IslandBanner/Ribbon", "IslandBanner/Hints" })
            Assert.True(line.Intersect(Game.Find(part).Get<UiRect>().ScreenBounds).IsEmpty, part);
    }

    private static bool ShowsDanger(EnemySpawner spawner)
    {
        // Throws on a missing bar, as returning false would let the checks for no danger pass
        // without one.
        var bar =
            spawner.FirstUnit.HealthBar ?? throw new InvalidOperationException($"{spawner.Object.Name} has no bar.");
        return bar.Object.FindDescendant("Danger")!.Active;
    }
}
