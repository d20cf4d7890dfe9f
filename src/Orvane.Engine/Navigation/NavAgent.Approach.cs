using Orvane.Engine.Loop;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Navigation;

// The way on to a walkway, for an agent steered by hand toward it: see NavApproach.
public sealed partial class NavAgent
{
    private readonly NavPath approachPath = new();

    // The approach that the agent is on its way along, if any; and, while its way holds, the area's version when it was
    // found and where the agent stood after its last step along it.
    private NavApproach? approaching;
    private (int Version, Vector2 At)? approachPlan;
    private int approachCorner;

    // The frame of the last step steered; one let go of and steered again later starts afresh.
    private int steeredIn = -2;

    /// <summary>
    /// Walks the agent a step along the way on to the walkway that the offset heads for from where it stands, and tells
    /// whether there was one.
    /// </summary>
    private bool Approach(NavSpot from, Vector2 offset)
    {
        var area = NavWorld.Current.Area;

        // The slack of one on its way is for a hold that goes on: let go of, the agent is steered afresh.
        if (Clock.Frame - steeredIn > 1)
            (approaching, approachPlan) = (null, null);
        steeredIn = Clock.Frame;
        var approach = ApproachHeadedFor(area, from.Point, offset);
        if (approach != approaching)
            approachPlan = null;
        approaching = approach;
        if (approach is not { } headedFor)
            return false;
        if (approachPlan != (area.Version, from.Point) && !PlanApproach(area, from, headedFor))
        {
            (approaching, approachPlan) = (null, null);
            return false;
        }

        var spot = from;
        var isStuck = false;
        for (var distance = offset.Length(); distance > 0 && approachCorner < approachPath.Corners.Count; )
        {
            var corner = approachPath.Corners[approachCorner].XZ;
            var gap = Vector2.Distance(spot.Point, corner);
            var step = Math.Min(gap, distance);
            if (step > 0)
                spot = area.Slide(spot, spot.Point + (corner - spot.Point) * (step / gap));
            distance -= step;
            var left = Vector2.Distance(spot.Point, corner);
            if (left > CornerReach)
            {
                isStuck = gap - left < step * LeastProgress;
                break;
            }
            approachCorner++;
        }
        Place(spot);

        // Held back, it finds its way again from where it stands.
        approachPlan = isStuck ? null : (area.Version, spot.Point);
        return true;
    }

    /// <summary>The approach whose ground the point lies on and on to whose walkway the offset heads best, if any.</summary>
    private NavApproach? ApproachHeadedFor(NavArea area, Vector2 point, Vector2 offset)
    {
        var (best, bestAim) = ((NavApproach?)null, float.MinValue);
        foreach (var approach in area.Approaches)
        {
            if (approach.Aim(point, offset, approaching == approach) is { } aim && aim > bestAim)
                (best, bestAim) = (approach, aim);
        }
        return best;
    }

    /// <summary>
    /// Finds the way on to the walkway, and tells whether it is open and short: neither barred nor the long way round.
    /// </summary>
    private bool PlanApproach(NavArea area, NavSpot from, NavApproach approach)
    {
        // Two look-ups first: a barred walkway lies in another region, and costs no search.
        var goal = approach.Goal;
        if (area.Nearest(goal, PathFinder.GoalTolerance, area.RegionOf(from.Triangle)) is null)
            return false;
        NavWorld.Current.Finder.Find(from, goal, approachPath);
        if (approachPath.Status != PathStatus.Complete)
            return false;
        var length = 0f;
        for (var i = 1; i < approachPath.Corners.Count; i++)
            length += Vector3.Distance(approachPath.Corners[i - 1], approachPath.Corners[i]);
        approachCorner = 1;
        return length <= Vector2.Distance(from.Point, goal) * NavApproach.MostDetour + NavApproach.DetourSlack;
    }
}
