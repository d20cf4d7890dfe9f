/*
 * Plays the hero in a running test game and checks steering, falling asleep, rescue from the sea,
 * the arrow to a new island and the effects and quality settings around it. The tests share one
 * Arena field, but xUnit makes a new instance of the class for each test, so none sees another's
 * arena, and Dispose ends it. Time passes only when a test runs or steps the game, so a state set
 * by hand is checked after at least one step.
 */
using Orvane.Engine.Animation;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Scenery;
using Orvane.Game.World.Gates;

namespace Orvane.Game.Tests.Player;

public sealed class HeroTests : IDisposable
{
    private readonly Arena arena = new();

    private TestGame Game => arena.Game;
    private Vector3 Position => arena.Hero.Transform.Position;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void Keys_and_dragging_move_the_hero_the_same_way_on_the_screen()
    {
        Game.Run(1);
        foreach (
            var (key, direction) in new[]
            {
                (Key.W, Vector2.UnitY),
                (Key.Right, Vector2.UnitX),
                (Key.Down, -Vector2.UnitY),
                (Key.A, -Vector2.UnitX),
            }
        )
        {
            // The key goes down and up by hand, and the extra step lets the game take in the
            // release before the next direction is measured.
            Expect(
                direction,
                () =>
                {
                    InputFeed.KeyDown(key);
                    Game.Run(0.25);
                    InputFeed.KeyUp(key);
                    Game.Step();
                }
            );
            Expect(direction, () => Game.Steer(direction, seconds: 0.25));
            Assert.Equal(Vector2.Zero, Game.Get<Joystick>().InputVector);
        }

        // Keys, like a finger, cannot reach the pad through a screen.
        Game.Click("SettingsButton");
        // Settings is open here, so holding W must leave the hero exactly in place. Once Escape
        // has closed it, the same HoldW walks again, which shows that the screen was what blocked
        // it.
        var underScreen = Position;
        HoldW();
        Assert.Equal(underScreen, Position);
        Game.Press(Key.Escape).Step();
        Expect(Vector2.UnitY, HoldW);

        // The hold lasts until it is disposed at the end of the test, so no walking can be tested
        // after this line.
        using var hold = arena.Player.HoldStill();
        var held = Position;
        Game.Steer(Vector2.UnitY, seconds: 0.25);
        Assert.Equal(held, Position);

        void HoldW()
        {
            InputFeed.KeyDown(Key.W);
            Game.Run(0.25);
            InputFeed.KeyUp(Key.W);
            Game.Step();
        }

        // Runs the given steering and compares the hero's path on screen with the wanted
        // direction. A dot product of at least 0.98 allows about 11 degrees of error, and the
        // limit of 1.01 leaves room for rounding. The distance range is for a quarter of a second
        // of walking, so other durations need other limits.
        void Expect(Vector2 direction, Action steer)
        {
            var from = Position;
            steer();
            var onScreen = Camera.Main!.WorldToScreen(Position) - Camera.Main.WorldToScreen(from);
            Assert.InRange(Vector2.Dot(onScreen.XY.Normalized, direction), 0.98, 1.01);
            Assert.InRange(Vector3.Distance(from, Position), 1.05, 1.35);
        }
    }

    [Fact]
    public void An_idle_hero_sleeps_until_it_is_steered_or_the_test_ends()
    {
        // These are the live rules and not a copy: switching enabled off further down wakes the
        // sleeping hero.
        var rules = ABTestData.AntiAfk.GetCurrentValue();
        (rules.enabled, rules.timeoutSeconds) = (true, 1);

        // 1.5 seconds is past the 1 second timeout, so it is the living dummy that keeps the hero
        // awake. With its health at 0, another 1.1 seconds are enough.
        var enemy = arena.Enlist(arena.Dummy());
        Game.Run(1.5);
        Assert.False(arena.Hero.IsSleeping);

        enemy.CurrentHealth = 0;
        Game.Run(1.1);
        Assert.True(arena.Hero.IsSleeping);
        Game.Steer(Vector2.UnitY, seconds: 0.1);
        Assert.False(arena.Hero.IsSleeping);

        Game.WaitUntil(() => arena.Hero.IsSleeping, 2);
        rules.enabled = false;
        Game.Step();
        Assert.False(arena.Hero.IsSleeping);
    }

    [Fact]
    public void A_hero_lost_at_sea_is_brought_back_to_the_first_island()
    {
        arena.Player.SetCurrentLocation(2);
        arena.Hero.Transform.Position = new Vector3(900, 0, 900);

        // The two runs bracket the rescue: nothing has happened after 2.8 seconds, and by 3.2 the
        // hero is back on the mesh and on island 1.
        Game.Run(2.8);
        Assert.Equal(2, arena.Player.CurrentLocation.Number);
        Game.Run(0.4);

        Assert.True(arena.Hero.Agent.IsOnMesh);
        Assert.Equal(1, arena.Player.CurrentLocation.Number);
    }

    [Fact]
    public void An_arrow_points_to_a_new_island_until_it_has_been_visited()
    {
        var arrow = arena.Hero.QuestIndicator;
        var gate = Game.Get<GatesModel>().GateCores.First(gate => gate.NextLocationNumber == 2);
        Game.Run(0.6);
        Assert.False(arrow.Active);

        arena.Player.UnlockLocation(2);
        Game.Run(0.6);
        Assert.True(arrow.Active);
        // The arrow need only point within 45 degrees of the gate's exit, not exactly at it.
        Assert.InRange(arrow.Transform.Forward.AngleTo(gate.Exit.Position - Position), 0, 45);

        arena.Player.SetCurrentLocation(2);
        Game.Step();
        Assert.False(arrow.Active);
    }

    [Fact]
    public void Far_effects_pause_and_low_quality_halves_the_frame_rate()
    {
        // One fire stands on either side of the pause distance, at 79 and 81. Warping the hero 2
        // units towards them brings the far one to 79, where it must play again. ToList matters:
        // without it, each pass over the query would create new fires.
        var effects = new[] { 79, 81 }
            .Select(distance =>
                Scene.Instantiate(
                    Content.LoadTemplate("templates/effects/camp_fire"),
                    position: Position + distance * Vector3.UnitX
                )
            )
            .ToList();
        effects.ForEach(effect => effect.Add<ParticleSystemProvider>());
        Game.Step(2);
        Assert.Equal([false, true], effects.Select(effect => effect.Get<ParticleEffect>().IsPaused));
        arena.Hero.Agent.Warp(Position + 2 * Vector3.UnitX);
        Game.Step(2);
        Assert.True(effects[1].Get<ParticleEffect>().IsPlaying);

        Assert.Equal((true, 60), (Quality.Shadows, Quality.TargetFrameRate));
        Game.Get<UserModel>().HighQualityEnabled.Value = false;
        Game.Step();
        Assert.Equal((false, 30), (Quality.Shadows, Quality.TargetFrameRate));
    }
}
