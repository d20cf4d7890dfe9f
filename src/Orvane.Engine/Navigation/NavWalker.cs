using Orvane.Engine.Maths;

namespace Orvane.Engine.Navigation;

/// <summary>
/// Straight moves over the mesh. A move only ever passes from a triangle to an open neighbour, so whatever rounding
/// does, it cannot leave the mesh or cross an obstacle.
/// </summary>
internal static class NavWalker
{
    private const int MostCrossings = 512;
    private const int MostSlides = 4;

    /// <summary>How far a slide keeps off the wall, so that the same wall does not stop it again.</summary>
    private const float Skin = 0.002f;

    /// <summary>A steered move that gains less than this share of its length has met a wall squarely.</summary>
    private const float HeadOnShare = 0.25f;

    /// <summary>
    /// How far along such a wall a steered walker looks for a way through: past the railing of a bridge and a gate's
    /// pillar, from anywhere in front of them.
    /// </summary>
    private const float EdgeReach = 3.2f;

    private const float EdgeStep = 0.2f;

    /// <summary>How far the way must run on through a gap for it to count: further than the wall beside it is deep.</summary>
    private const float WayThrough = 4;

    /// <summary>The probes start a little back from the wall, so that a wall not quite square does not stop them.</summary>
    private const float BackOff = 0.25f;

    /// <summary>Moves toward the target, sliding along the walls in the way.</summary>
    public static NavSpot Slide(this NavArea area, NavSpot spot, Vector2 target)
    {
        var wanted = target - spot.Point;
        for (var slides = 0; slides < MostSlides && area.Trace(ref spot, target) is { } wall; slides++)
        {
            var along = (wall.To - wall.From).Normalized;
            var rest = along * Vector2.Dot(target - spot.Point, along);
            if (Vector2.Dot(rest, wanted) <= 0)
                break;
            target = spot.Point + rest + new Vector2(-along.Y, along.X) * Skin;
        }
        return spot;
    }

    /// <summary>
    /// Moves as a walker steered by hand: as <see cref="Slide"/>, except that a wall met squarely, which has nothing to
    /// slide along, edges the walker toward the nearer gap in it within reach whose way runs on in the wanted direction.
    /// So a hero held toward the mouth of a bridge from beside it walks on to the deck, as a player expects, rather
    /// than standing against the shore. A wall without such a gap still stops it.
    /// </summary>
    public static NavSpot Steer(this NavArea area, NavSpot spot, Vector2 target)
    {
        var slid = area.Slide(spot, target);
        var wanted = target - spot.Point;
        var length = wanted.Length();
        var ahead = wanted.Normalized;
        if (length == 0 || Vector2.Dot(slid.Point - spot.Point, ahead) >= length * HeadOnShare)
            return slid;

        var back = spot;
        area.Trace(ref back, spot.Point - ahead * BackOff);
        var across = new Vector2(-ahead.Y, ahead.X);
        var (isLeftOpen, isRightOpen) = (true, true);
        for (var reach = EdgeStep; reach <= EdgeReach && (isLeftOpen || isRightOpen); reach += EdgeStep)
        {
            if (isLeftOpen && IsWayThrough(area, back, across * reach, ahead, out isLeftOpen))
                return area.Slide(spot, spot.Point + across * Math.Min(length, reach));
            if (isRightOpen && IsWayThrough(area, back, -across * reach, ahead, out isRightOpen))
                return area.Slide(spot, spot.Point - across * Math.Min(length, reach));
        }
        return slid;
    }

    // Whether the way runs on from a point beside the walker; the side stays open while that point can be reached.
    private static bool IsWayThrough(NavArea area, NavSpot back, Vector2 aside, Vector2 ahead, out bool isOpen)
    {
        var beside = back;
        isOpen = area.Trace(ref beside, back.Point + aside) is null;
        return isOpen && area.CanSee(beside, beside.Point + ahead * (WayThrough + BackOff));
    }

    public static bool CanSee(this NavArea area, NavSpot from, Vector2 target)
    {
        area.Trace(ref from, target);
        return Vector2.Distance(from.Point, target) <= Skin;
    }

    /// <summary>Advances the spot toward the target, and returns the wall that stopped it, if one did.</summary>
    private static (Vector2 From, Vector2 To)? Trace(this NavArea area, ref NavSpot spot, Vector2 target)
    {
        var (index, start) = spot;
        for (var crossings = 0; crossings < MostCrossings; crossings++)
        {
            var triangle = area.Triangles[index];
            var (edge, along) = FindExit(area, index, start, target);
            if (edge == NavMesh.None)
            {
                spot = new NavSpot(index, target);
                return null;
            }

            spot = new NavSpot(index, triangle.Closest(start.LerpTo(target, (float)along)));
            index = area.Across(index, edge);
            if (index == NavMesh.None)
                return triangle.Edge(edge);
        }
        return null;
    }

    /// <summary>The edge by which the line leaves the triangle first. At a corner an opening beats a wall.</summary>
    private static (int Edge, double Along) FindExit(NavArea area, int index, Vector2 start, Vector2 target)
    {
        var exit = (Edge: NavMesh.None, Along: double.MaxValue);
        for (var edge = 0; edge < 3; edge++)
        {
            var (from, to) = area.Triangles[index].Edge(edge);
            var beyond = Triangle.Side(from, to, target);
            if (beyond >= 0)
                continue;
            var before = Math.Max(0, Triangle.Side(from, to, start));
            var along = before / (before - beyond);
            if (along < exit.Along || (along == exit.Along && area.Across(index, edge) != NavMesh.None))
                exit = (edge, along);
        }
        return exit;
    }
}
