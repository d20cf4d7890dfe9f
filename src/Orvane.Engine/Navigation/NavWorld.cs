using Orvane.Engine.Loop;

namespace Orvane.Engine.Navigation;

/// <summary>The walkable area, agents and trigger zones of one run, and their step in the frame.</summary>
internal sealed class NavWorld
{
    /// <summary>The share of an overlap that is undone per second; soft, so that a crowd settles without jitter.</summary>
    private const float SeparationRate = 14;

    private Lazy<NavMesh> mesh = new(() => new NavMesh([]));
    private NavArea? area;
    private PathFinder? finder;

    // Obstacles switched while the mesh was still being triangulated, in order.
    private readonly List<(NavObstacle Obstacle, bool Blocked)> pendingSwitches = [];

    public NavWorld()
    {
        Runtime.Current.On(FramePhase.Agents, MoveAgents);
        Runtime.Current.On(FramePhase.Triggers, FireTriggers);
    }

    public static NavWorld Current => PerRun<NavWorld>.Value;

    public NavArea Area => area ?? CreateArea();

    /// <summary>Whether the mesh is ready, so that asking for the area will not wait.</summary>
    public bool IsBuilt => area is not null || mesh.IsValueCreated;
    public PathFinder Finder => finder ??= new PathFinder(Area);
    public List<NavAgent> Agents { get; } = [];
    public List<TriggerZone> Zones { get; } = [];
    public int PathStepsPerFrame { get; set; } = 100;

    public void Use(Lazy<NavMesh> built) => (mesh, area, finder) = (built, null, null);

    /// <summary>
    /// Blocks or frees an obstacle's part of the area. While the mesh is still being built that waits until the area is
    /// first asked for, so that the rest of start-up need not wait for triangulation.
    /// </summary>
    public void Switch(NavObstacle obstacle, bool blocked)
    {
        if (!IsBuilt)
            pendingSwitches.Add((obstacle, blocked));
        else
            obstacle.Switch(Area, blocked);
    }

    private NavArea CreateArea()
    {
        var created = area = new NavArea(mesh.Value);
        foreach (var (obstacle, blocked) in pendingSwitches)
            obstacle.Switch(created, blocked);
        pendingSwitches.Clear();
        return created;
    }

    private void MoveAgents()
    {
        var steps = PathStepsPerFrame;
        for (var i = 0; i < Agents.Count; i++)
        {
            // Whose turn it is first goes round, so that a tight budget starves nobody.
            var agent = Agents[(i + Clock.Frame) % Agents.Count];
            if (steps > 0)
                steps -= agent.PlanIfDue();
            agent.Advance(Clock.Delta);
        }
        SortAgentsByX();
        KeepApart(Math.Min(1, SeparationRate * Clock.Delta));
    }

    // An insertion sort: stable, and linear on a list that was sorted a frame ago.
    private void SortAgentsByX()
    {
        for (var i = 1; i < Agents.Count; i++)
        for (var j = i; j > 0 && Agents[j - 1].WestEdge > Agents[j].WestEdge; j--)
            (Agents[j - 1], Agents[j]) = (Agents[j], Agents[j - 1]);
    }

    private void KeepApart(float strength)
    {
        for (var i = 0; i < Agents.Count; i++)
        for (var j = i + 1; j < Agents.Count && Agents[j].WestEdge < Agents[i].WestEdge + 2 * Agents[i].Radius; j++)
            NavAgent.Separate(Agents[i], Agents[j], strength);
    }

    private void FireTriggers()
    {
        for (var i = 0; i < Zones.Count; i++)
            Zones[i].Detect(Agents);
    }
}
