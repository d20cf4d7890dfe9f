using Orvane.Engine.Maths;

namespace Orvane.Engine.Navigation;

/// <summary>Questions about the walkable area, which lies flat at y = 0. Heights are ignored.</summary>
public static class Nav
{
    /// <summary>How far from the mesh an agent, or the start of a query, may be and still find it.</summary>
    internal const float SnapReach = 4;

    /// <summary>Once agents' searches have visited this many triangles in a frame, the others wait for the next.</summary>
    public static int PathStepsPerFrame
    {
        get => NavWorld.Current.PathStepsPerFrame;
        set => NavWorld.Current.PathStepsPerFrame = Math.Max(1, value);
    }

    /// <summary>Fills the path, and tells whether there is one, complete or partial.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        var world = NavWorld.Current;
        path.Clear();
        if (world.Area.Nearest(from.XZ, SnapReach) is { } start)
            world.Finder.Find(start, to.XZ, path);
        return path.Status != PathStatus.Invalid;
    }

    /// <summary>Whether a complete path exists. This costs two look-ups and no search.</summary>
    public static bool IsReachable(Vector3 from, Vector3 to)
    {
        var area = NavWorld.Current.Area;
        return area.Nearest(from.XZ, SnapReach) is { } start
            && area.Nearest(to.XZ, PathFinder.GoalTolerance, area.RegionOf(start.Triangle)) is not null;
    }

    /// <summary>Finds the nearest walkable point within reach.</summary>
    public static bool TrySnap(Vector3 point, float reach, out Vector3 snapped)
    {
        var spot = NavWorld.Current.Area.Nearest(point.XZ, reach);
        snapped = spot?.Point.OnGround() ?? point;
        return spot.HasValue;
    }
}
