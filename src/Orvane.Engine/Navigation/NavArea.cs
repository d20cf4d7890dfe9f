namespace Orvane.Engine.Navigation;

/// <summary>A point on the mesh, with the triangle that holds it.</summary>
internal readonly record struct NavSpot(int Triangle, Vector2 Point);

/// <summary>The mesh as it stands in this run: which triangles are blocked, and which can reach each other.</summary>
internal sealed class NavArea(NavMesh mesh)
{
    private const int AnyRegion = -1;
    private const int Unlabelled = -2;

    private readonly int[] blockers = new int[mesh.Triangles.Length];
    private readonly int[] regions = new int[mesh.Triangles.Length];
    private readonly Stack<int> flood = new();
    private int labelledVersion = -1;

    public Triangle[] Triangles => mesh.Triangles;

    /// <inheritdoc cref="NavMesh.Approaches"/>
    public NavApproach[] Approaches => mesh.Approaches;

    /// <summary>Changes whenever an obstacle is switched.</summary>
    public int Version { get; private set; }

    /// <inheritdoc cref="NavMesh.Near"/>
    public SortedSet<int> Near(Vector2 low, Vector2 high) => mesh.Near(low, high);

    public bool IsOpen(int triangle) => triangle != NavMesh.None && blockers[triangle] == 0;

    /// <summary>The open triangle across an edge, or <see cref="NavMesh.None"/> at a wall.</summary>
    public int Across(int triangle, int edge) =>
        mesh.Neighbour(triangle, edge) is var next && IsOpen(next) ? next : NavMesh.None;

    public void SetBlocked(int[] triangles, bool blocked)
    {
        foreach (var triangle in triangles)
            blockers[triangle] += blocked ? 1 : -1;
        Version++;
    }

    /// <summary>Two open triangles are joined by a path exactly when their regions are equal.</summary>
    public int RegionOf(int triangle)
    {
        if (labelledVersion != Version)
            LabelRegions();
        return regions[triangle];
    }

    /// <summary>The nearest open spot within reach, in one region or in any.</summary>
    public NavSpot? Nearest(Vector2 point, float reach, int region = AnyRegion)
    {
        if (!float.IsFinite(point.X + point.Y))
            return null;
        NavSpot? best = null;
        var centre = NavMesh.CellOf(point);
        for (var ring = 0; reach > 0 && (ring - 1) * NavMesh.CellSize <= reach; ring++)
        for (var x = -ring; x <= ring; x++)
        for (var y = -ring; y <= ring; y += Math.Abs(x) == ring ? 1 : 2 * ring)
        {
            if (mesh.InCell(centre.X + x, centre.Y + y) is not { } cell)
                continue;
            foreach (var triangle in cell)
            {
                if (!IsOpen(triangle) || (region != AnyRegion && RegionOf(triangle) != region))
                    continue;
                var closest = Triangles[triangle].Closest(point);
                if (Vector2.Distance(closest, point) is var distance && distance < reach)
                    (best, reach) = (new NavSpot(triangle, closest), distance);
            }
        }
        return best;
    }

    private void LabelRegions()
    {
        labelledVersion = Version;
        Array.Fill(regions, Unlabelled);
        for (var seed = 0; seed < regions.Length; seed++)
        {
            Label(seed, seed);
            while (flood.TryPop(out var triangle))
            {
                for (var edge = 0; edge < 3; edge++)
                    Label(mesh.Neighbour(triangle, edge), seed);
            }
        }
    }

    private void Label(int triangle, int region)
    {
        if (!IsOpen(triangle) || regions[triangle] != Unlabelled)
            return;
        regions[triangle] = region;
        flood.Push(triangle);
    }
}
