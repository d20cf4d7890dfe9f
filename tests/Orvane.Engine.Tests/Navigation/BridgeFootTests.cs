using Orvane.Engine.Navigation;

namespace Orvane.Engine.Tests.Navigation;

/// <summary>
/// Two square islands whose straight shores face each other, joined by a narrow deck: the shore beside the deck's foot
/// stands square across the way on to it.
/// </summary>
public sealed class BridgeFootTests : EngineTest
{
    private const float Stride = 0.15f;
    private const float Shore = TwoShores.Shore;
    private const float FarShore = TwoShores.FarShoreByDefault;

    public BridgeFootTests()
    {
        var world = new SceneObject { Active = false };
        world.Add(new NavSurface());
        world.Add(new TwoShores());
        world.Active = true;
    }

    [Theory]
    // Beside the deck, on either side, and just beyond its railing.
    [InlineData(3.5f)]
    [InlineData(-3.5f)]
    [InlineData(2.2f)]
    [InlineData(-4.5f)]
    public void A_walker_steered_squarely_at_the_shore_beside_the_deck_edges_on_to_it_and_over(float beside)
    {
        var agent = AgentAt(new Vector3(Shore - 3, 0, beside));
        for (var i = 0; i < 400 && agent.Transform.Position.X < FarShore + 1; i++)
            agent.Steer(Vector3.Right * Stride);
        Assert.True(agent.Transform.Position.X > FarShore + 1, $"Stopped at {agent.Transform.Position}.");
    }

    [Theory]
    // Too far along the shore for a gap to be looked for, and pushed rather than steered.
    [InlineData(16f, true)]
    [InlineData(3.5f, false)]
    public void A_wall_without_a_gap_close_by_stops_a_walker_where_it_meets_it(float beside, bool isSteered)
    {
        var agent = AgentAt(new Vector3(Shore - 3, 0, beside));
        for (var i = 0; i < 200; i++)
        {
            if (isSteered)
                agent.Steer(Vector3.Right * Stride);
            else
                agent.Move(Vector3.Right * Stride);
        }
        var stopped = agent.Transform.Position;
        Assert.InRange(stopped.X, Shore - 1, Shore);
        Assert.Equal(beside, stopped.Z, 0.01f);
    }

    [Theory]
    // Another key pressed, which turns the keys an eighth of a turn or more from the deck.
    [InlineData(8f, 1f)]
    [InlineData(8f, 3f)]
    [InlineData(-8f, -1f)]
    public void A_walker_edging_toward_the_deck_and_then_steered_aslant_away_from_it_slides_as_it_is_steered(
        float beside,
        float aside
    )
    {
        var agent = AgentAt(new Vector3(Shore - 1, 0, beside));
        for (var i = 0; i < 12; i++)
            agent.Steer(Vector3.Right * Stride);
        var edged = agent.Transform.Position;
        Assert.True(MathF.Abs(edged.Z) < MathF.Abs(beside) - 1, $"Did not edge toward the deck: {edged}.");

        for (var i = 0; i < 20; i++)
            agent.Steer(new Vector3(1, 0, aside).Normalized * Stride);
        var slid = agent.Transform.Position.Z - edged.Z;
        Assert.True(slid * MathF.Sign(aside) > 1, $"Went from {edged} to {agent.Transform.Position}.");
    }

    [Fact]
    public void Steering_along_the_shore_or_away_from_it_is_a_plain_move()
    {
        var agent = AgentAt(new Vector3(Shore - 3, 0, 5));
        agent.Steer(new Vector3(0, 0, 1));
        Assert.Equal(new Vector3(Shore - 3, 0, 6), agent.Transform.Position);
        agent.Steer(new Vector3(-1, 0, 0));
        Assert.Equal(new Vector3(Shore - 4, 0, 6), agent.Transform.Position);
    }

    private static NavAgent AgentAt(Vector3 position) => TwoShores.AgentAt(position);
}
