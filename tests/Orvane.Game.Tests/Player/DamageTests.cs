using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Devouring;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Camp;

namespace Orvane.Game.Tests.Player;

public sealed class DamageTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_hit_on_an_enemy_combines_stats_resist_and_crits()
    {
        var sword = arena.Wield();
        Assert.Equal(100, arena.Strike(sword, arena.Dummy(resist: null)));
        Assert.Equal(150, arena.Strike(sword, arena.Dummy(resist: -0.5f)));
        Assert.Equal(12, arena.Strike(sword, arena.Dummy(resist: 0.875f)));
        Assert.Equal(38, arena.Strike(sword, arena.Dummy(resist: 0.625f)));

        arena.Set(StatType.Damage, 5);
        arena.Set(StatType.CutDamageFlat, 15);
        arena.Set(StatType.CutDamagePercent, 2);
        arena.Set(StatType.GlobalAttack, 50);
        Assert.Equal(360, arena.Strike(sword));

        arena.Set(StatType.SuperCritChance, 1);
        Assert.Equal(360, arena.Strike(sword));
        arena.Set(StatType.CritChance, 1e12);
        Assert.Equal(360 * 1.5 * 2, arena.Strike(sword));

        arena.Set(StatType.SuperCritChance, 0);
        arena.Set(StatType.CritChance, 1);
        var imagined = new WeaponHitEvent
        {
            Source = arena.Hero,
            Target = arena.Dummy(),
            Weapon = sword,
        };
        Assert.Equal(Math.Round(360 * 1.04), DamageCalculator.Calculate(imagined, fromSimulation: true).Damage);
    }

    [Fact]
    public void A_hit_on_the_hero_goes_through_armour_defences_and_evasion()
    {
        arena.Set(StatType.Health, arena.Hero.CurrentHealth = 1e6);
        var enemy = arena.Dummy(damage: 1000);
        arena.Wear(
            new()
            {
                Key = "cap",
                SlotType = ItemSlotType.Helmet,
                ViewTemplate = new SceneObject("Helmet"),
                DamageType = WeaponType.Cutting,
            }
        );
        arena.Set(StatType.CutDefenceFlat, 550);
        Assert.Equal(354, arena.Suffer(enemy));
        Assert.Equal(1000, arena.Suffer(enemy, WeaponType.Magic));

        var golem = arena.Dummy(damage: 1000, isEvent: true);
        golem.EventDamageRampTimer = 15;
        Assert.Equal(1400, DamageCalculator.Calculate(new() { Source = golem, Target = arena.Hero }, false).Damage);

        arena.Set(StatType.UniversalDefencePercent, 0.25);
        arena.Set(StatType.GlobalDefence, 100);
        Assert.Equal(375, arena.Suffer(enemy, WeaponType.Magic));
        Assert.Equal(250, arena.Suffer(enemy, WeaponType.Universal));
        arena.Set(StatType.MagicDefencePercent, 0.9);
        Assert.Equal(0, arena.Suffer(enemy, WeaponType.Magic));

        arena.Set(StatType.Evasion, 1e12);
        Assert.Equal(0, arena.Suffer(enemy));
        arena.Set(StatType.Evasion, 0);
        arena.Game.Get<CheatsModel>().GodMode = true;
        Assert.Equal(0, arena.Suffer(enemy));
    }

    [Fact]
    public void A_fall_drops_the_blows_under_way_both_ways_and_leaves_the_hero_in_peace_for_a_moment()
    {
        var sword = arena.Wield();
        var killer = arena.Enlist(arena.Dummy(damage: 500));
        (killer.CurrentHealth, killer.AggroTimer) = (5, 4);
        var body = arena.Enlist(arena.Dummy());
        body.CurrentHealth = 0;
        arena.Player.SetCurrentLocation(2);
        var blow = new WeaponHitEvent { Source = killer, Target = arena.Hero };

        // The hero's own swing lands after the blow that beats it, in the same frame.
        arena.Queue(blow);
        arena.Queue(blow);
        arena.Queue(
            new()
            {
                Source = arena.Hero,
                Target = killer,
                Weapon = sword,
                DamageType = sword.Config.DamageType,
            }
        );
        arena.Game.Step();
        arena.Queue(blow);
        arena.Game.Step(3);

        Assert.Equal((1, 1), (arena.Player.Data.DeathsCount.Value, arena.Hero.CurrentHealth));
        Assert.Equal((1, 2), (arena.Player.CurrentLocation.Number, arena.Player.LastUnlockedLocation.Number));
        Assert.InRange(
            Vector3.Distance(arena.Hero.Transform.Position, arena.Game.Get<FirecampSystem>().Transform.Position),
            0,
            2.5
        );
        Assert.Equal((1e6, 0, 3), (killer.CurrentHealth, killer.AggroTimer, killer.RetreatTimer));
        Assert.True(body.IsDead);

        // A blow that comes late, as a slow one would, still finds the hero getting up.
        arena.Game.Run(2.5);
        Assert.Equal(0, arena.Suffer(killer));
        Assert.Equal(1, arena.Player.Data.DeathsCount.Value);

        arena.Game.Run(0.5);
        arena.Suffer(killer);
        Assert.Equal(2, arena.Player.Data.DeathsCount.Value);
    }

    [Fact]
    public void Weapons_wait_a_second_then_hit_at_their_own_moment_of_every_cooldown()
    {
        var inHand = arena.Wield(type: WeaponType.Universal);
        var onChain = arena.Wield();
        arena.Set(StatType.Lifesteal, 3);
        arena.Hero.CurrentHealth = 50;
        var first = arena.Enlist(arena.Dummy());
        var nearer = arena.Enlist(arena.Dummy());
        nearer.Agent.Warp(arena.Hero.Transform.Position - 1.5f * Vector3.UnitX);

        Assert.Equal((0, 0), HitsAfter(1.4));
        Assert.Equal((1, 0), HitsAfter(0.18));
        Assert.Equal((1, 1), HitsAfter(0.2));
        Assert.Equal((3, 3), HitsAfter(2.1));
        Assert.Same(first, arena.Hero.CurrentTarget);
        Assert.Equal(50 + 6 * 3, arena.Hero.CurrentHealth);

        using var hold = arena.Player.HoldStill();
        Assert.Equal((3, 3), HitsAfter(2));

        (int, int) HitsAfter(double seconds)
        {
            arena.Game.Run(seconds);
            return (inHand.HitsCounter, onChain.HitsCounter);
        }
    }

    [Fact]
    public void A_body_is_reeled_in_to_a_hero_that_walks_away()
    {
        var body = arena.Dummy();
        var distanceAtEnd = float.NaN;
        body.OnDevoured += _ =>
            distanceAtEnd = Vector3.Distance(body.VisualRoot.Position, arena.Hero.Transform.Position);

        arena.Game.Get<PlayerDevour>().RegisterEnemy(body);
        arena.Game.Steer(Vector2.UnitY).Run(0.45);
        Assert.True(body.VisualRoot.Position.Y > 2);

        arena.Game.WaitUntil(() => !float.IsNaN(distanceAtEnd), 2).Step();
        Assert.InRange(distanceAtEnd, 0, 1.5);
        Assert.DoesNotContain(Scene.FindAll<DevourSphere>(), sphere => sphere.IsLive);
    }
}
