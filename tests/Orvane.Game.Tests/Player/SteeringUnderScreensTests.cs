using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player.Hero;
using Orvane.Game.Services.RateUs;

namespace Orvane.Game.Tests.Player;

public sealed class SteeringUnderScreensTests : IDisposable
{
    private readonly Arena arena = new();

    public SteeringUnderScreensTests() => Game.Get<UserModel>().CompletedRateUs.Value = false;

    private TestGame Game => arena.Game;
    private Vector3 Position => arena.Hero.Transform.Position;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_prompt_mid_walk_slows_the_hero_to_a_halt_and_the_next_press_walks_again()
    {
        InputFeed.KeyDown(Key.W);
        Game.Run(0.5);
        var stride = Stride();
        AskForRating();

        var strides = Enumerable.Range(0, 20).Select(_ => Stride()).ToList();
        Assert.True(Game.IsShown("Stars"));
        var slowing = strides.Count(length => length > 0.05 * stride && length < 0.95 * stride);
        Assert.True(slowing >= 5, $"The hero stopped in {slowing} frames: {string.Join(", ", strides)}");
        Assert.True(strides.Zip(strides.Skip(1)).All(pair => pair.Second <= pair.First + 1e-4));
        Assert.Equal(0, strides[^1]);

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
        Game.Run(0.5).Press(Key.Escape).Run(0.5);
        Assert.False(Game.IsShown("Stars"));
        Assert.Equal(0, Stride());

        InputFeed.KeyUp(Key.D);
        InputFeed.KeyDown(Key.D);
        Game.Run(0.2);
        Assert.True(Stride() > 0);
        InputFeed.KeyUp(Key.D);
        Game.Run(0.5);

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

    private float Stride()
    {
        var from = Position;
        Game.Step();
        return Vector3.Distance(from, Position);
    }
}
