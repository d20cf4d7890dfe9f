/*
 * Watches weapon views in a running arena, both the one held in the hand and the one carried on a
 * chain, and checks the path and chain geometry alone. The arena tests need showsGear, and most
 * get their weapon from WieldOnChain, which returns the item's model and its view. The model tells
 * when a swing starts; the view tells where the weapon is in that frame.
 */
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Weapons;
using Orvane.Game.Player.Weapons.Chains;
using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Tests.Player;

public sealed class WeaponViewTests
{
    [Theory]
    [InlineData("tide_cutlass")]
    [InlineData("fishing_spear")]
    [InlineData("oak_club")]
    [InlineData("twig_wand")]
    public void A_blow_lands_as_its_weapon_arrives_and_the_chain_never_lets_go(string key)
    {
        using var arena = new Arena(showsGear: true);
        var (weapon, view) = WieldOnChain(arena, Item(arena, key));
        var dummy = arena.Enlist(arena.Dummy());
        dummy.Transform.Position += Vector3.UnitX;
        // The chain's last link must stay within 0.001 of the weapon in each frame of the loop
        // below, during swings and between them.
        var lastLink = Scene.Roots.Single(root => root.Name == "Tentacle1").Children[^1].Transform;
        var (health, blows) = (dummy.CurrentHealth, 0);
        // Frames of 1/240 second keep the weapon from travelling far between the moment of the hit
        // and the frame in which it is seen.
        arena.Game.Driver.FrameSeconds = 1 / 240f;

        while (blows < 2 && Clock.Time < 20)
        {
            arena.Game.Step();
            Assert.InRange(Vector3.Distance(lastLink.Position, view.Transform.Position), 0, 0.001f);
            // Only a drop in health marks a blow, so the aim is checked just in the frame where
            // damage arrives.
            if (dummy.CurrentHealth == health)
                continue;
            (health, blows) = (dummy.CurrentHealth, blows + 1);
            var swing = weapon.Config.Swing!;
            // The aim point is 1.2 above the dummy's root, shifted by the swing's end offset. That
            // offset is turned to face the target on the flat and scaled by how much of the travel
            // the strike covers.
            var toTarget = (dummy.Transform.Position - view.IdlePose.Position).WithY(0);
            var offset = Rotations.Look(toTarget).Rotate(swing.TravelEndPositionOffset) * swing.StrikeTravelT;
            var aim = dummy.VisualRoot.Position + Vector3.Up * 1.2f + offset;
            Assert.InRange(Vector3.Distance(view.Transform.Position, aim), 0, 0.5f);
        }
        // Catches the loop running out its 20 seconds with fewer than two blows, which would
        // otherwise pass unchecked.
        Assert.Equal(2, blows);
    }

    [Fact]
    public void A_weapon_that_never_rests_starts_each_swing_from_where_it_is()
    {
        using var arena = new Arena(showsGear: true);
        var template = Item(arena, "oak_club").ViewTemplate;
        // The borrowed club view gets a cooldown of only 0.5, so one swing runs into the next.
        var (weapon, view) = WieldOnChain(
            arena,
            new()
            {
                Key = "quick",
                AttackCooldown = 0.5f,
                ViewTemplate = template,
            }
        );
        var dummy = arena.Enlist(arena.Dummy());
        arena.Game.WaitUntil(() => weapon.JustStartedAttack);

        // The hero jumps 4 units in mid swing. The extra step leaves the frame whose start was
        // already seen, and the next swing must begin within 0.5 of the weapon's new idle pose,
        // not back where the hero stood.
        arena.Hero.Agent.Warp(arena.Hero.Transform.Position + Vector3.UnitX * 4);
        arena.Game.Step().WaitUntil(() => weapon.JustStartedAttack);

        Assert.Same(dummy, arena.Hero.CurrentTarget);
        Assert.InRange(Vector3.Distance(view.Transform.Position, view.IdlePose.Position), 0, 0.5f);
    }

    [Fact]
    public void Views_and_chains_come_and_go_with_the_weapons()
    {
        using var arena = new Arena(showsGear: true);
        // The first weapon goes to the right hand and the second to the chain. A chained view has
        // no parent object, hence the null, and only it needs an enabled tube.
        arena.Wear(Item(arena, "tide_cutlass"));
        var spear = arena.Wear(Item(arena, "fishing_spear"));
        arena.Game.Step();
        Assert.Equal(["HandR", null], Scene.FindAll<WeaponView>().Select(view => view.Object.Parent?.Name));
        Assert.Single(Scene.FindAll<BoneTube>(), tube => tube.Enabled);

        arena.Player.UnequipItem(spear);
        arena.Game.Step();
        Assert.True(Assert.Single(Scene.FindAll<WeaponView>()).UsesCharacterAnimator);
        Assert.DoesNotContain(Scene.FindAll<BoneTube>(), tube => tube.Enabled);
    }

    /// <summary>
    /// For a path 4 long, the middle lies at depth 2. A full curve lifts it by 2, a tilt of 90
    /// turns that lift to the left or right by slot, and a curve of 0 leaves it on the straight
    /// line.
    /// </summary>
    [Theory]
    [InlineData(WeaponSlotSide.Left, 0, 1, 0, 2)]
    [InlineData(WeaponSlotSide.Left, 90, 1, -2, 0)]
    [InlineData(WeaponSlotSide.Right, 90, 1, 2, 0)]
    [InlineData(WeaponSlotSide.Right, 90, 0, 0, 0)]
    public void An_arc_rises_tilts_by_its_side_and_straightens(
        WeaponSlotSide side,
        float tilt,
        float curve,
        float x,
        float y
    )
    {
        var path = new SwingPath(
            new() { AngleOffset = tilt, TravelStraightening = curve },
            side,
            null,
            isChained: false
        );
        var middle = path.EvaluateArcFrame(Vector3.Zero, Vector3.Forward * 4, 0.5f, 1).Position;
        Assert.InRange(Vector3.Distance(middle, new Vector3(x, y, 2)), 0, 0.001f);
    }

    [Fact]
    public void A_hero_that_falls_mid_swing_takes_its_chain_weapon_along_to_the_fire()
    {
        using var arena = new Arena(showsGear: true);
        // The fight is moved far from the fire first, or the jump of more than 20 units on return
        // could not be told from ordinary walking.
        arena.Game.Teleport(arena.Game.Spawner("BoarWallow").Transform.Position);
        var (weapon, view) = WieldOnChain(arena, Item(arena, "fishing_spear"));
        var killer = arena.Enlist(arena.Dummy(damage: 1000));
        arena.Game.WaitUntil(() => weapon.JustStartedAttack).Step(3);
        var fallenAt = arena.Hero.Transform.Position;

        arena.Queue(new() { Source = killer, Target = arena.Hero });
        arena.Game.Step(2);
        Assert.True(Vector3.Distance(arena.Hero.Transform.Position, fallenAt) > 20, "The hero is back at the fire.");
        // Having no parent, the chained view is not carried along by the hero's transform. For 30
        // frames it must stay within 4 units and not trail across the map.
        for (var frame = 0; frame < 30; frame++)
        {
            arena.Game.Step();
            Assert.InRange(Vector3.Distance(view.Transform.Position, arena.Hero.Transform.Position), 0, 4);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void A_slack_chain_keeps_its_length_and_a_taut_one_is_straight(float distance, int bends)
    {
        // The chain is 4 long. At a distance of 1 or 3 the amplitude must use up the slack so that
        // the bent line still measures 4; at a distance of 4 there is none left and the amplitude
        // is 0.
        var arc = new SlackArc(4, bends, 1);
        Assert.Equal(4, arc.GetArcPolylineLength(distance, arc.GetSlackArcAmplitude(distance)), 0.01f);
        Assert.Equal(0, arc.GetSlackArcAmplitude(4));
    }

    private static ItemConfig Item(Arena arena, string key) => arena.Game.Get<ItemsProvider>().Get(key);

    private static (ItemModel Weapon, WeaponView View) WieldOnChain(Arena arena, ItemConfig config)
    {
        // The order matters: the sabre takes the hand, which sends the given weapon to the chain.
        // Taking the sabre off afterwards leaves one view, and Assert.Single fails if the arena
        // holds any other.
        var inHand = arena.Wear(Item(arena, "iron_sabre"));
        var weapon = arena.Wear(config);
        arena.Player.UnequipItem(inHand);
        arena.Game.Step(2);
        return (weapon, Assert.Single(Scene.FindAll<WeaponView>()));
    }
}
