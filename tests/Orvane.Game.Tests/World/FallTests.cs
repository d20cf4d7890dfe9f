using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Hud;
using Orvane.Game.World.Camp;
using Orvane.Game.World.CombatTexts;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Tests.World;

/// <summary>A fall ends the fight it happened in: one fall counts once, and the hero gets up at the fire in peace.</summary>
public sealed class FallTests : WorldTest
{
    private const double PeaceSeconds = 3;

    [Fact]
    public void A_fall_among_several_attackers_is_one_fall_and_nothing_under_way_reaches_the_hero_at_the_fire()
    {
        var fire = Game.Get<FirecampSystem>().Transform.Position;
        var pack = Game.Get<EnemiesModel>().Enemies.Where(enemy => enemy.Config == Slimes.Config).ToList();
        Assert.True(pack.Count >= 3, "The glade keeps a pack of slimes.");

        // A creature from elsewhere that has wandered up to the fire is there when the hero comes back to it.
        var atFire = Game.Spawner("PondSide").FirstUnit;
        EnemyUnit? killer = null;
        Game.Hero.Revived += by =>
        {
            killer = (EnemyUnit)by;
            atFire.Agent.Warp(Game.Hero.Transform.Position + Vector3.UnitX);
        };

        Game.Hero.CurrentHealth = 1;
        Game.Teleport(Slimes.Transform.Position);
        Game.WaitUntil(() => Player.Data.DeathsCount.Value == 1, 20);
        Assert.Contains(killer, pack);
        Assert.True(pack.Count(slime => slime.RetreatTimer > 0) >= 2, "More than one slime was on the hero.");

        // Not the blow that beat it, nor any other number of that fight, floats beside the hero at the fire.
        Assert.All(
            Game.Get<EnemyDamageEventsViewSystem>().Object.FindAllBelow<DamageEventView>(),
            view => Assert.True(view.IsFinished)
        );
        Assert.InRange(Vector3.Distance(Game.Hero.Transform.Position, fire), 0, 2.5);

        // Late blows, as slow ones from the place of the fall would be, and the slime beside the fire, hurt nothing.
        var lowest = Game.Hero.CurrentHealth;
        var started = Clock.Time;
        while (Clock.Time - started < PeaceSeconds - 0.2)
        {
            if (Clock.Frame % 10 == 0)
                Blow(killer!);
            Game.Step();
            Assert.True(
                Game.Hero.CurrentHealth >= lowest,
                $"The hero lost health {Clock.Time - started:0.00} s after its fall."
            );
            lowest = Game.Hero.CurrentHealth;
        }
        Assert.Equal((1, 1), (Player.Data.DeathsCount.Value, TimesReported("player_die")));
        Assert.Equal(0, atFire.AggroTimer);

        // Back on its feet, the hero is fair game again.
        Game.Run(0.4);
        var health = Game.Hero.CurrentHealth;
        Blow(killer!);
        Game.Step(2);
        Assert.True(Game.Hero.CurrentHealth < health, "A blow after the moment of peace lands.");
    }

    [Theory]
    // A creature of a place goes by its own name; a beast of renown by the name that its dial shows.
    [InlineData("TuskerDen", "en", "Beaten by Boar — back at the fire")]
    [InlineData("TuskerDen", "ru", "Поражение: Кабан. Вы снова у костра")]
    [InlineData("MillRaider", "en", "Beaten by Mill Raider — back at the fire")]
    [InlineData("MillRaider", "ru", "Поражение: Гроза мельницы. Вы снова у костра")]
    public void A_fall_names_the_creature_as_the_player_knows_it(string spawner, string language, string caption)
    {
        var den = Game.Spawner(spawner);
        Texts.Locale = language;
        Game.Hero.CurrentHealth = 5;
        Game.Teleport(den.Transform.Position + new Vector3(0, 0, 2));
        Game.WaitUntil(() => Player.Data.DeathsCount.Value == 1, 20).Step();

        Assert.Equal(caption, Game.Find("FallNotice").Get<HeroFallView>().Caption);
    }

    private void Blow(EnemyUnit source) =>
        EntityWorld
            .Default.Events<WeaponHitEvent>()
            .Queue(
                new()
                {
                    Source = source,
                    Target = Game.Hero,
                    DamageType = source.DamageType,
                }
            );
}
