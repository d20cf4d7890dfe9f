using Orvane.Engine.Maths;
using Orvane.Engine.Navigation;

namespace Orvane.Engine.Tests.Navigation;

/// <summary>
/// A deck from one square of ground to another, and before its foot a fence with a gateway in it: a walker steered
/// toward the deck from beside the gateway, leaning away from it, must go round to get through.
/// </summary>
public sealed class ApproachTests : EngineTest
{
    private const float Stride = 0.15f;
    private const float Shore = TwoShores.Shore;
    private const float FarShore = 34;
    private const float Fence = 15;

    private readonly NavObstacle barrier;
    private readonly NavObstacle[] cliff;

    public ApproachTests()
    {
        var world = new SceneObject { Active = false };
        world.Add(new NavSurface());
        world.Add(new TwoShores { FarShore = FarShore, HasApproach = true });
        foreach (var side in new[] { -1, 1 })
        {
            var fence = new SceneObject("Fence", world).Add(new NavObstacle { Size = new Vector2(0.5f, 12.4f) });
            fence.Transform.Position = new Vector3(Fence, 0, side * 8);
        }
        barrier = new SceneObject("Barrier", world).Add(new NavObstacle { Size = new Vector2(2, 5) });
        barrier.Transform.Position = new Vector3(Shore + 1, 0, 0);
        // Across the ground from near its far edge to the fence, and on from the fence's end to the ground's: from the
        // corner they close with the fence, the way to the gateway runs back round the first one's far end.
        cliff =
        [
            new SceneObject("Cliff", world).Add(new NavObstacle { Size = new Vector2(13.6f, 0.5f) }),
            new SceneObject("Cliff", world).Add(new NavObstacle { Size = new Vector2(0.5f, 6.2f) }),
        ];
        cliff[0].Transform.Position = new Vector3(8.2f, 0, -3);
        cliff[1].Transform.Position = new Vector3(Fence, 0, -17);
        world.Active = true;
        barrier.Enabled = false;
        foreach (var wall in cliff)
            wall.Enabled = false;
    }

    [Theory]
    // Leaning toward the gateway from either side, away from it, straight at the deck, and leaning away from the deck
    // just before its foot, beyond the fence.
    [InlineData(12, 5, 30)]
    [InlineData(12, -5, -30)]
    [InlineData(12, 5, -40)]
    [InlineData(12, -5, 40)]
    [InlineData(12, 0, 0)]
    [InlineData(18, 5, -44)]
    public void A_walker_steered_toward_the_deck_from_the_ground_before_it_goes_round_and_over(
        float x,
        float z,
        float degreesOff
    )
    {
        var agent = AgentAt(new Vector3(x, 0, z));
        var direction = Rotations.Yaw(90 + degreesOff).Rotate(Vector3.Forward) * Stride;
        Assert.True(direction.X > 0, "The direction must lead toward the deck.");
        for (var i = 0; i < 300 && agent.Transform.Position.X < FarShore + 1; i++)
            agent.Steer(direction);
        Assert.True(agent.Transform.Position.X > FarShore + 1, $"Stopped at {agent.Transform.Position}.");
    }

    [Theory]
    // Barred, too far aside for its ground, and steered more than an eighth of a turn off the deck's line.
    [InlineData(12, 5, 30, true)]
    [InlineData(12, 0, 0, true)]
    [InlineData(12, 12, -30, false)]
    [InlineData(12, 5, -60, false)]
    public void A_barred_deck_or_a_walker_off_its_ground_or_its_line_is_stopped_by_the_fence(
        float x,
        float z,
        float degreesOff,
        bool isBarred
    )
    {
        barrier.Enabled = isBarred;
        var agent = AgentAt(new Vector3(x, 0, z));
        var direction = Rotations.Yaw(90 + degreesOff).Rotate(Vector3.Forward) * Stride;
        for (var i = 0; i < 300; i++)
            agent.Steer(direction);
        Assert.True(agent.Transform.Position.X < Shore, $"Got through to {agent.Transform.Position}.");
    }

    [Fact]
    public void A_walker_whose_only_way_on_to_the_deck_is_the_long_way_round_is_stopped_as_anywhere_else()
    {
        // The way on runs back from the deck and round: more than twice as far as the deck lies, and 6 more.
        foreach (var wall in cliff)
            wall.Enabled = true;
        var agent = AgentAt(new Vector3(14, 0, -5));
        var direction = Rotations.Yaw(90).Rotate(Vector3.Forward) * Stride;
        for (var i = 0; i < 300; i++)
            agent.Steer(direction);
        var stop = agent.Transform.Position;
        Assert.True(stop.X > 14 && stop.X < Fence, $"Was led off to {stop}.");
    }

    [Theory]
    // Turned a little further off the deck's line while held, as a camera that trails it turns the keys, it keeps on;
    // let go of and steered afresh as far off, it is stopped by the fence as anyone else.
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_walker_on_its_way_keeps_to_it_only_while_it_is_held(bool isLetGo, bool isThrough)
    {
        var agent = AgentAt(new Vector3(12, 0, 5));
        for (var i = 0; i < 10; i++)
            agent.Steer(Rotations.Yaw(90 + 30).Rotate(Vector3.Forward) * Stride);
        Step(isLetGo ? 2 : 0);
        var turned = Rotations.Yaw(90 - 55).Rotate(Vector3.Forward) * Stride;
        for (var i = 0; i < 300; i++)
            agent.Steer(turned);
        Assert.True(agent.Transform.Position.X > Shore == isThrough, $"Ended at {agent.Transform.Position}.");
    }

    private static NavAgent AgentAt(Vector3 position) => TwoShores.AgentAt(position);
}
