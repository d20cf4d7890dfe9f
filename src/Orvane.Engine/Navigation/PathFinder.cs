using Orvane.Engine.Maths;

namespace Orvane.Engine.Navigation;

/// <summary>A* over the triangles, then a funnel that pulls the corridor it found taut.</summary>
internal sealed class PathFinder(NavArea area)
{
    /// <summary>A goal this close to the mesh counts as on it: a little more than the clearance round a shore.</summary>
    public const float GoalTolerance = 0.75f;

    private const float PartialReach = 150;

    /// <summary>Paths turn this far from a corner, so that an agent rounds it instead of grazing it.</summary>
    private const float CornerMargin = 0.05f;

    private readonly Visit[] visits = new Visit[area.Triangles.Length];
    private readonly PriorityQueue<int, float> frontier = new();
    private readonly List<(Vector2 Left, Vector2 Right)> portals = [];
    private int search;

    // What the last search was for. Its tree leads to that goal from every triangle it closed.
    private NavSpot searchedGoal;
    private int searchedStart = NavMesh.None;
    private int searchedVersion = -1;

    /// <summary>Fills the path, and returns how many triangles the search had to visit.</summary>
    public int Find(NavSpot start, Vector2 goal, NavPath path)
    {
        path.Clear();
        if (area.Nearest(goal, PartialReach, area.RegionOf(start.Triangle)) is not { } end)
            return 1;

        path.Status = Vector2.Distance(end.Point, goal) < GoalTolerance ? PathStatus.Complete : PathStatus.Partial;
        path.Corners.Add(start.Point.OnGround());
        var steps = 1;
        if (!area.CanSee(start, end.Point))
        {
            if (!LeadsToGoal(start.Triangle, end))
                steps = Search(start, end);
            CollectPortals(start, end);
            PullTaut(start.Point, path.Corners);
        }
        path.Corners.Add(end.Point.OnGround());
        return steps;
    }

    /// <summary>
    /// Runs from the goal back to the start, so that the tree it leaves leads to the goal from every triangle it closed.
    /// The next question about the same goal from any of those needs no search, as when a guide follows a walker.
    /// </summary>
    private int Search(NavSpot start, NavSpot end)
    {
        frontier.Clear();
        visits[end.Triangle] = new Visit(++search, NavMesh.None, 0, end.Point, 0, 0);
        frontier.Enqueue(end.Triangle, 0);
        (searchedGoal, searchedStart, searchedVersion) = (end, start.Triangle, area.Version);

        var steps = 0;
        while (frontier.TryDequeue(out var current, out _) && current != start.Triangle)
        {
            if (visits[current].IsClosed)
                continue;
            visits[current].IsClosed = true;
            steps++;
            for (var edge = 0; edge < 3; edge++)
                Consider(current, edge, start.Point);
        }
        return steps;
    }

    private bool LeadsToGoal(int triangle, NavSpot end) =>
        searchedGoal == end
        && searchedVersion == area.Version
        && visits[triangle].Search == search
        && (visits[triangle].IsClosed || triangle == searchedStart);

    private void Consider(int current, int edge, Vector2 goal)
    {
        var next = area.Across(current, edge);
        if (next == NavMesh.None)
            return;

        // Closed triangles, the one just left among them, are not worth the arithmetic of a crossing.
        ref var known = ref visits[next];
        var isKnown = known.Search == search;
        if (isKnown && known.IsClosed)
            return;

        ref readonly var here = ref visits[current];
        var entry = Crossing(area.Triangles[current].Edge(edge), here.Entry, goal);
        var cost = here.Cost + Vector2.Distance(here.Entry, entry);
        var estimate = cost + Vector2.Distance(entry, goal);
        if (isKnown && known.Estimate <= estimate)
            return;
        known = new Visit(search, current, edge, entry, cost, estimate);
        frontier.Enqueue(next, estimate);
    }

    /// <summary>The point of the edge that lies most nearly on the way from here to the goal.</summary>
    private static Vector2 Crossing((Vector2 From, Vector2 To) edge, Vector2 here, Vector2 goal)
    {
        var near = Math.Abs(Triangle.Side(edge.From, edge.To, here));
        var far = Math.Abs(Triangle.Side(edge.From, edge.To, goal));
        var share = near + far > 0 ? (float)(near / (near + far)) : 0;
        return Triangle.ClosestOnSegment(edge.From, edge.To, here.LerpTo(goal, share));
    }

    private void CollectPortals(NavSpot start, NavSpot end)
    {
        portals.Clear();
        for (var index = start.Triangle; index != end.Triangle; index = visits[index].Parent)
        {
            // The way runs into the parent over one of its edges, whose first end then lies on the left.
            var (left, right) = area.Triangles[visits[index].Parent].Edge(visits[index].ParentEdge);
            var margin = Math.Min(CornerMargin, Vector2.Distance(left, right) / 2);
            var inset = (left - right).Normalized * margin;
            portals.Add((left - inset, right + inset));
        }
        portals.Add((end.Point, end.Point));
    }

    private void PullTaut(Vector2 apex, List<Vector3> corners)
    {
        (Vector2 Point, int Portal) left = (apex, 0),
            right = (apex, 0);
        for (var i = 0; i < portals.Count; i++)
        {
            var portal = portals[i];
            (Vector2 Point, int Portal)? turn = null;
            if (Triangle.Side(apex, right.Point, portal.Right) >= 0)
            {
                if (Triangle.Side(apex, left.Point, portal.Right) > 0)
                    turn = left;
                else
                    right = (portal.Right, i);
            }
            if (turn is null && Triangle.Side(apex, left.Point, portal.Left) <= 0)
            {
                if (Triangle.Side(apex, right.Point, portal.Left) < 0)
                    turn = right;
                else
                    left = (portal.Left, i);
            }
            if (turn is not { } corner)
                continue;

            (apex, i) = corner;
            left = right = corner;
            corners.Add(apex.OnGround());
        }
    }

    /// <param name="Estimate">The cost so far, and the straight way on to the goal.</param>
    private record struct Visit(int Search, int Parent, int ParentEdge, Vector2 Entry, float Cost, float Estimate)
    {
        public bool IsClosed { get; set; }
    }
}
