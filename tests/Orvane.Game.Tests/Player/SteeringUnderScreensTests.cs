/*
 * Checks that a prompt opening during a walk takes the steering away, and that closing it does not
 * give it back until a new press. The rating prompt serves as the example: AskForRating opens it,
 * and Stride then measures whether the hero still moves. Keys and the on-screen pad are both
 * tried, since both feed the same steering.
 */
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player.Hero;
using Orvane.Game.Services.RateUs;

namespace Orvane.Game.Tests.Player;

public sealed class SteeringUnderScreensTests : IDisposable
{
    private readonly Arena arena = new();

    /// <summary>
    /// Runs before each test, after the arena field is set, and marks the rating as not yet given
    /// so that the prompt can appear.
    /// </summary>
    public SteeringUnderScreensTests() => Game.Get<UserModel>().CompletedRateUs.Value = false;

    private TestGame Game => arena.Game;
    private Vector3 Position => arena.Hero.Transform.Position;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_prompt_mid_walk_lets_go_of_the_steering_at_once_and_the_next_press_walks_again()
    {
        InputFeed.KeyDown(Key.W);
        Game.Run(0.5);
        Assert.True(Stride() > 0);
        AskForRating();

        // Like a stick let go, the steering is zero from the frame the prompt takes the controls.
        var strides = Enumerable.Range(0, 20).Select(_ => Stride()).ToList();
        // The 20 measured frames have also given the prompt time to open.
        Assert.True(Game.IsShown("Stars"));
        Assert.Equal(Vector2.Zero, Game.Get<Joystick>().InputVector);
        // The first frame after the request may still carry a step; from the second on, the stride
        // must be exactly 0. A failure prints the whole list of strides.
        Assert.True(strides.Skip(1).All(length => length == 0), string.Join(", ", strides));

        // Let go under the prompt: that release must not be lost, or the hero would walk off on its own.
        InputFeed.KeyUp(Key.W);
        Game.Run(0.3).Click("Frame/Close").Run(0.5);
        Assert.False(Game.IsShown("Stars"));
        Assert.Equal(0, Stride());

        var before = Position;
        InputFeed.KeyDown(Key.W);
        Game.Run(0.25);
        InputFeed.KeyUp(Key.W);
        Assert.InRange(Vector3.Distance(before, Position), 1, 1.4);
    }

    [Fact]
    public void A_key_or_a_drag_held_through_a_prompt_steers_again_only_when_pressed_anew()
    {
        InputFeed.KeyDown(Key.D);
        Game.Run(0.3);
        AskForRating();
        // D stays down all this time, so the zero stride after the prompt closes shows that a held
        // key does not resume by itself.
        Game.Run(0.5).Press(Key.Escape).Run(0.5);
        Assert.False(Game.IsShown("Stars"));
        Assert.Equal(0, Stride());

        // Release and press fall between the same two frames, and this must still count as a new
        // press.
        InputFeed.KeyUp(Key.D);
        InputFeed.KeyDown(Key.D);
        Game.Run(0.2);
        Assert.True(Stride() > 0);
        InputFeed.KeyUp(Key.D);
        Game.Run(0.5);

        // Without a duration, Steer keeps the finger down until StopSteering, so the drag is held
        // right through the prompt.
        Game.Steer(Vector2.UnitY).Run(0.3);
        AskForRating();
        Game.Run(0.5);
        Assert.False(Game.IsShown("Steering/Pad"));
        Game.Press(Key.Escape).Run(0.5);
        Assert.Equal((0f, Vector2.Zero), (Stride(), Game.Get<Joystick>().InputVector));

        Game.StopSteering().Steer(Vector2.UnitY).Run(0.2);
        Assert.True(Stride() > 0 && Game.IsShown("Steering/Pad"));
        Game.StopSteering();
    }

    private void AskForRating() => Game.Get<RateUsSystem>().RequestRateUs(0);

    /// <summary>
    /// Each call plays one frame of the game, so calling it moves time on as well as measuring.
    /// </summary>
    private float Stride()
    {
        var from = Position;
        Game.Step();
        return Vector3.Distance(from, Position);
    }
}
