/*
 * Checks path finding, agents, obstacles and triggers on one world made in code. The constructor
 * builds it with the gate shut, and tests that need a way across disable the gate first. Agents
 * are driven by Move, Steer or SetDestination and frames by Step, and the outcome is compared with
 * plain geometry worked out from the same constants. Two tests build a further world of their own,
 * for a mesh still being built and for a very long walkway.
 */
using CsCheck;
using Orvane.Engine.Navigation;

namespace Orvane.Engine.Tests.Navigation;

/// <summary>Two round islands strewn with rocks, far from the origin, joined by a bridge with a gate on it.</summary>
public sealed class NavigationTests : EngineTest
{
    private const float IslandRadius = 20;
    private const float RockRadius = 1;

    private static readonly Vector3 Gate = new(400, 0, 300);
    /// <summary>
    /// With a radius of 20, each island's near shore lies 6 from the gate, and the bridge, reaching
    /// 8 to either side, overlaps the land by about 2.
    /// </summary>
    private static readonly Vector3 West = Gate - Vector3.Right * 26;
    private static readonly Vector3 East = Gate + Vector3.Right * 26;
    /// <summary>
    /// Even rocks go to the west island and odd ones to the east, on a spiral 4 to 16.9 from the
    /// centre. With a rock radius of 1, the middle and a band along the shore stay free, and tests
    /// start agents there.
    /// </summary>
    private static readonly Vector2[] Rocks =
    [
        .. Enumerable
            .Range(0, 40)
            .Select(i => (i % 2 == 0 ? West : East).XZ + Vector2.UnitX.Rotated(i * 137.5f) * (4 + i * 0.33f)),
    ];

    private readonly NavObstacle gate;
    /// <summary>
    /// Reused from one question to the next; each FindPath fills it anew, so read a result before
    /// asking again.
    /// </summary>
    private readonly NavPath path = new();

    public NavigationTests() => gate = MakeWorld(new NavSurface());

    [Fact]
    public void An_agent_never_leaves_the_walkable_area_or_passes_a_closed_obstacle()
    {
        var agent = AgentAt(West);
        // Sent after the other agent at each step, and with priority 0 it is the one that does not
        // give way, so it pushes the other toward shores, rocks and the gate.
        var pushy = AgentAt(West, priority: 0);
        // Angles within 120 degrees of the bridge's direction keep the agent crowding toward the
        // gate. Kind 2 gives no order, so whatever was under way carries on.
        var moves = Gen.Select(Gen.Int[0, 3], Gen.Int[-120, 120], Gen.Float[0, 40]).Array[1, 40];
        moves.Sample(
            steps =>
            {
                // Both agents are shared by all samples, so each run puts the tested one back at
                // the shore by the bridge. The shared scene is also why sampling uses one thread.
                agent.Warp(West + Vector3.Right * 19);
                foreach (var (kind, angle, distance) in steps)
                {
                    var offset = (Vector2.UnitX.Rotated(angle) * distance).OnGround();
                    if (kind == 0)
                        agent.Move(offset);
                    else if (kind == 3)
                        agent.Steer(offset);
                    else if (kind == 1)
                        agent.SetDestination(agent.Transform.Position + offset);
                    pushy.SetDestination(agent.Transform.Position);
                    // Long frames: at speed 5, one of 0.3 seconds covers 1.5 units, enough to jump
                    // a thin gate if movement were not checked along its way.
                    Step(2, 0.3f);
                    Assert.True(IsOnWestLand(agent.Transform.Position.XZ), $"{agent.Transform.Position}");
                }
            },
            iter: 500,
            threads: 1
        );
    }

    [Fact]
    public void An_agent_arrives_wherever_it_is_sent_by_a_nearly_straight_way()
    {
        gate.Enabled = false;
        var agent = AgentAt(West);
        for (var trip = 0; trip < 150; trip++)
        {
            // Every third trip goes east and the other two west, so trips both cross the bridge
            // and stay on one island. The random point may fall inside a rock, hence the snap.
            var wanted = (trip % 3 == 0 ? East : West) + (Dice.InsideUnitCircle() * IslandRadius).OnGround();
            Assert.True(Nav.TrySnap(wanted, 3, out var goal));
            var (from, frames) = (agent.Transform.Position, 0);
            // True when start and goal lie on different sides of the gate; the shortest
            // conceivable way then leads through it.
            var crosses = from.X < Gate.X != goal.X < Gate.X;
            var straight = crosses
                ? Vector3.Distance(from, Gate) + Vector3.Distance(Gate, goal)
                : Vector3.Distance(from, goal);

            agent.SetDestination(goal);
            for (; agent.HasPath && frames < 3000; frames++)
                Step();

            Assert.InRange(Vector3.Distance(agent.Transform.Position, goal), 0, 0.05f);
            // Frames times frame time times speed is the distance at full speed. A straight way of
            // 50 may therefore take up to 64, which leaves room for rounding rocks.
            Assert.InRange(frames * FrameTime * agent.Speed, 0, straight * 1.2f + 4);
        }
    }

    [Fact]
    public void Paths_are_partial_while_the_gate_is_shut_and_a_waiting_agent_goes_on_when_it_opens()
    {
        Assert.True(Nav.FindPath(West, East, path));
        Assert.Equal((PathStatus.Partial, false), (path.Status, Nav.IsReachable(West, East)));
        // A partial path leads as near to the goal as it can, here to just before the gate.
        Assert.InRange(Gate.X - path.Corners[^1].X, 0, 1.5f);
        var agent = AgentAt(West);
        agent.SetDestination(East);
        Step(60);

        // No new destination is given; the waiting agent has to notice the opening by itself.
        gate.Enabled = false;
        Step(1200);

        Nav.FindPath(West, East, path);
        Assert.Equal((PathStatus.Complete, true), (path.Status, Nav.IsReachable(West, East)));
        Assert.InRange(Vector3.Distance(agent.Transform.Position, East), 0, 0.05f);
        // The origin lies 500 from the gate, with no ground near it, and the point below is 2 out
        // to sea.
        Assert.False(Nav.FindPath(Vector3.Zero, East, path));
        Assert.False(Nav.IsReachable(West, West + Vector3.Forward * 22));
    }

    [Fact]
    public void Switches_and_agents_made_while_the_mesh_is_still_being_built_count_once_it_is_ready()
    {
        // A clearance of its own makes a mesh that no other test has built, so the first question waits for it.
        var freshGate = MakeWorld(new NavSurface { Clearance = 0.47f });
        // Off and on again before the mesh is ready must leave the gate shut, which the partial
        // path below shows.
        freshGate.Enabled = false;
        freshGate.Enabled = true;
        // Both agents are put 1 beyond the shore, one by its starting position and one by PlaceAt,
        // and must end up on the nearest land.
        var agent = AgentAt(West + new Vector3(0, 0, IslandRadius + 1));
        var placed = AgentAt(East);
        placed.PlaceAt(East - new Vector3(0, 0, IslandRadius + 1));

        Assert.True(Nav.FindPath(West, East, path));
        Assert.Equal(PathStatus.Partial, path.Status);
        Assert.All(
            new[] { (agent, West), (placed, East) },
            pair =>
            {
                Assert.True(pair.Item1.IsOnMesh);
                var distance = Vector2.Distance(pair.Item1.Transform.Position.XZ, pair.Item2.XZ);
                Assert.InRange(distance, IslandRadius - 1.5f, IslandRadius);
            }
        );
    }

    [Fact]
    public void Asking_again_for_one_goal_on_the_way_there_gives_as_good_a_way_as_a_fresh_search()
    {
        gate.Enabled = false;
        var goal = East + new Vector3(8, 0, 9);
        var again = new NavPath();
        Assert.True(Nav.FindPath(West - new Vector3(12, 0, 3), goal, again));
        // The last corner is the goal itself and is left out.
        foreach (var corner in again.Corners.Take(again.Corners.Count - 1))
        {
            // First as a question that follows one about the same goal, then after one about another.
            var from = corner + new Vector3(0.3f, 0, -0.2f);
            Assert.True(Nav.FindPath(from, goal, again));
            // Asking about West in between makes the next search for the goal start afresh, to
            // compare with the one that followed a question about the same goal.
            Assert.True(Nav.FindPath(from, West, path));
            Assert.True(Nav.FindPath(from, goal, path));
            Assert.Equal((PathStatus.Complete, PathStatus.Complete), (again.Status, path.Status));
            Assert.Equal(path.Corners[^1], again.Corners[^1]);
            Assert.InRange(Length(again), Length(path) * 0.98f, Length(path) * 1.02f);
        }
    }

    [Fact]
    public void Walking_into_the_shore_at_an_angle_slides_along_it_without_snagging()
    {
        var agent = AgentAt(West + Vector3.Forward * 19.5f);
        for (var i = 0; i < 200; i++)
        {
            var before = agent.Transform.Position;
            // Aimed 45 degrees off straight outward, a push of 0.1 has about 0.07 along the shore.
            // Less than 0.05 would mean snagging, and more than 0.1 a jump.
            agent.Move(((before - West).XZ.Normalized.Rotated(45) * 0.1f).OnGround());
            Assert.InRange(Vector3.Distance(before, agent.Transform.Position), 0.05f, 0.101f);
        }
    }

    [Fact]
    public void Agents_keep_apart_by_priority_and_ignore_calls_while_disabled()
    {
        // Both agents start on the same spot; the lower number matters more, so this one stays
        // while the other moves about 1 away.
        var important = AgentAt(West, priority: 0);
        var humble = AgentAt(West);
        Step(60);
        Assert.Equal(West, important.Transform.Position);
        Assert.InRange(Vector3.Distance(West, humble.Transform.Position), 0.95f, 1.01f);

        important.Enabled = false;
        important.Move(Vector3.Right);
        important.SetDestination(East);
        Assert.False(important.Warp(East));
        Step();
        Assert.Equal(West, important.Transform.Position);

        // Moved 2 out to sea while disabled, the agent is brought back to land on being enabled.
        important.Transform.Position = West + Vector3.Forward * 22;
        important.Enabled = true;
        Assert.True(IsOnWestLand(important.Transform.Position.XZ));
    }

    [Fact]
    public void A_trigger_reports_each_entry_and_exit_once_and_a_quiet_world_allocates_nothing()
    {
        // Centred 1.5 east of West, the zone covers 0.5 to 2.5. The moves take the agent to 1,
        // 1.5, 0 and 1: in, still in, out, and in again.
        var zone = new SceneObject().Add(new TriggerZone { Size = new Vector2(2, 2) }).Object;
        zone.Transform.Position = West + Vector3.Right * 1.5f;
        var bell = zone.Add<Bell>();
        var agent = AgentAt(West);
        foreach (var step in new[] { 1, 0.5f, -1.5f, 1 })
        {
            agent.Move(Vector3.Right * step);
            Step(2);
        }
        Assert.Equal("in out in ", bell.Rings);

        // Starts 45 from the gate, so the measured frames include an agent on its way.
        AgentAt(East + Vector3.Right * 19).SetDestination(Gate);
        Assert.Equal(0, BytesAllocatedByFrames());
    }

    [Fact]
    public void A_causeway_across_many_pieces_of_the_cut_is_one_area_with_a_straight_way_along_it()
    {
        var world = new SceneObject { Active = false };
        world.Add(new NavSurface());
        world.Add<Causeway>();
        world.Active = true;

        // Both ends are drawn in by 2 to stand clear of the causeway's edges.
        var (from, to) = (Causeway.From + Causeway.Along * 2, Causeway.To - Causeway.Along * 2);
        Assert.True(Nav.FindPath(from.OnGround(), to.OnGround(), path));
        Assert.Equal((PathStatus.Complete, true), (path.Status, Nav.IsReachable(from.OnGround(), to.OnGround())));
        // About 460 long, the path may exceed the straight line by 0.5%, or 2.3, so a detour at
        // each piece would show.
        Assert.InRange(Length(path), Vector2.Distance(from, to) - 0.01f, Vector2.Distance(from, to) * 1.005f);
    }

    private static NavAgent AgentAt(Vector3 position, int priority = 50)
    {
        var body = new SceneObject();
        // Set before the agent is added, so that it joins the mesh here and not at the origin.
        body.Transform.Position = position;
        return body.Add(new NavAgent { Priority = priority, Speed = 5 });
    }

    private static float Length(NavPath way) => way.Corners.Zip(way.Corners.Skip(1), Vector3.Distance).Sum();

    /// <summary>The islands, and the gate on their bridge, shut.</summary>
    private static NavObstacle MakeWorld(NavSurface surface)
    {
        // Inactive until the islands and the gate are in place, so that the surface starts with
        // the whole world.
        var world = new SceneObject { Active = false };
        world.Add(surface);
        world.Add<TwoIslands>();
        // Yawed by 80, the gate stands across the bridge 10 degrees aslant, and its width of 6
        // overhangs the deck's 4 on both sides.
        var gate = new SceneObject("Gate", world).Add(new NavObstacle { Size = new Vector2(6, 0.2f) });
        gate.Transform.Position = Gate;
        gate.Transform.Rotation = Rotations.Yaw(80);
        world.Active = true;
        return gate;
    }

    /// <summary>
    /// Worked out without the mesh, to be an independent judge: behind the gate's slanting line, on
    /// the island's disc or the strip of bridge east of its centre, and outside every rock. The Y
    /// of a ground point is the world's Z.
    /// </summary>
    private static bool IsOnWestLand(Vector2 point) =>
        Vector2.Dot(point - Gate.XZ, Rotations.Yaw(80).Rotate(Vector3.Forward).XZ) < 0
        && (Vector2.Distance(point, West.XZ) < IslandRadius || (point.X > West.X && Math.Abs(point.Y - Gate.Z) < 2))
        && Rocks.All(rock => Vector2.Distance(rock, point) > RockRadius);

    private sealed class TwoIslands : Component, INavSource
    {
        public void AddTo(NavMeshBuilder builder)
        {
            // 48 corners 7.5 degrees apart close the circle; the polygon lies within the disc that
            // IsOnWestLand allows.
            foreach (var centre in new[] { West.XZ, East.XZ })
                builder.AddGround(
                    Enumerable.Range(0, 48).Select(i => centre + Vector2.UnitX.Rotated(i * 7.5f) * IslandRadius)
                );
            builder.AddGround(
                new Vector2[] { new(-8, -2), new(8, -2), new(8, 2), new(-8, 2) }.Select(p => p + Gate.XZ)
            );
            foreach (var rock in Rocks)
                builder.AddObstacle(rock, RockRadius);
        }
    }

    /// <summary>A narrow, slanting walkway, far longer than the pieces that the walkable area is cut in.</summary>
    private sealed class Causeway : Component, INavSource
    {
        public static readonly Vector2 From = new(-213.3f, 61.7f);
        public static readonly Vector2 To = new(191.9f, 287.1f);
        public static Vector2 Along => Vector2.Normalize(To - From);

        public void AddTo(NavMeshBuilder builder)
        {
            // At right angles to the walkway and 1.5 long, which makes it 3 wide.
            var side = new Vector2(-Along.Y, Along.X) * 1.5f;
            builder.AddGround([From - side, To - side, To + side, From + side]);
        }
    }

    private sealed class Bell : Component, ITriggerListener
    {
        /// <summary>
        /// Spells out entries and exits in order, so a repeated or missing report changes the
        /// string.
        /// </summary>
        public string Rings { get; private set; } = "";

        public void OnTriggerEnter(NavAgent agent) => Rings += "in ";

        public void OnTriggerExit(NavAgent agent) => Rings += "out ";
    }
}
