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
    /// A walker that has begun to edge toward a gap keeps on while sliding would gain less than this share, or would
    /// carry it back by more than this share of the other: back into a bend of the shore, say.
    /// </summary>
    private const float KeepOnShare = 0.5f;

    private const float BackSlide = 0.05f;

    /// <summary>
    /// How far along such a wall a steered walker looks for a way through: along the shore toward a bridge, from as far
    /// along it as a hero comes who is held along the bridge from the middle of the island.
    /// </summary>
    private const float EdgeReach = 12;

    private const float EdgeStep = 0.2f;

    /// <summary>How far the way must run on through a gap for it to count: further than the wall beside it is deep.</summary>
    private const float WayThrough = 4;

    /// <summary>
    /// The least share of its length by which a way through gains in the wanted direction, sliding as it goes: a way
    /// that bends by no more than an eighth of a turn, such as a deck entered aslant and followed along its railing.
    /// </summary>
    private const float RunOnShare = 0.5f;

    /// <summary>
    /// The least share of each step by which a probe along the wall gains sideways, sliding round the bends of a shore;
    /// a wall that turns it back more steeply, such as a pillar's side, closes that side.
    /// </summary>
    private const float SideShare = 0.25f;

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
    /// slide along, edges the walker toward the nearer gap in it within reach whose way runs on in about the wanted
    /// direction. So a hero held toward the mouth of a bridge from beside it walks on to the deck, as a player expects,
    /// rather than standing against the shore. A wall without such a gap still stops it.
    /// </summary>
    /// <param name="edging">
    /// Which way the walker edged in its last step, or zero. It keeps edging that way while the gap is there and sliding
    /// would gain little or carry it back, so that along a shore that bends a little to and fro it does not waver
    /// between the two.
    /// </param>
    public static NavSpot Steer(this NavArea area, NavSpot spot, Vector2 target, ref Vector2 edging)
    {
        var slid = area.Slide(spot, target);
        var wanted = target - spot.Point;
        var length = wanted.Length();
        var ahead = wanted.Normalized;
        var across = new Vector2(-ahead.Y, ahead.X);
        var side = MathF.Sign(Vector2.Dot(edging, across));
        edging = Vector2.Zero;
        if (length == 0)
            return slid;
        var slidBy = slid.Point - spot.Point;
        var isBack = Vector2.Dot(slidBy, across) * side < -length * BackSlide;
        if (Vector2.Dot(slidBy, ahead) >= length * (side == 0 ? HeadOnShare : KeepOnShare) && !isBack)
            return slid;

        var back = spot;
        area.Trace(ref back, spot.Point - ahead * BackOff);
        var (left, right) = (side >= 0 ? back : (NavSpot?)null, side <= 0 ? back : (NavSpot?)null);
        for (var reach = EdgeStep; reach <= EdgeReach && (left ?? right) is not null; reach += EdgeStep)
        {
            if (IsWayThrough(area, ref left, across, ahead))
                edging = across;
            else if (IsWayThrough(area, ref right, -across, ahead))
                edging = -across;
            else
                continue;
            return area.Slide(spot, spot.Point + edging * Math.Min(length, reach));
        }
        return slid;
    }

    /// <summary>
    /// Moves a probe a step further along the wall to one side, and tells whether the way runs on from there. The side
    /// closes, and the probe with it, where the wall turns the probe back.
    /// </summary>
    private static bool IsWayThrough(NavArea area, ref NavSpot? probe, Vector2 aside, Vector2 ahead)
    {
        if (probe is not { } from)
            return false;
        var beside = area.Slide(from, from.Point + aside * EdgeStep);
        if (Vector2.Dot(beside.Point - from.Point, aside) < EdgeStep * SideShare)
        {
            probe = null;
            return false;
        }
        probe = beside;
        var on = area.Slide(beside, beside.Point + ahead * (BackOff + WayThrough / RunOnShare));
        return Vector2.Dot(on.Point - beside.Point, ahead) >= BackOff + WayThrough;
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
