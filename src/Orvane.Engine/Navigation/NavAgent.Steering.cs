using Orvane.Engine.Assets;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Navigation;

public sealed partial class NavAgent
{
    private const int Unplanned = -1;
    private const float CornerReach = 0.03f;

    /// <summary>An agent that a wall holds back to less than this share of its step has lost its path.</summary>
    private const float LeastProgress = 0.5f;

    private readonly NavPath path = new();
    private Vector3? destination;
    private int plannedVersion = Unplanned;
    private int nextCorner;

    [Authored]
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    [Authored]
    public float AngularSpeed { get; set; } = 540;

    [Authored]
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent turns its object the way it walks.</summary>
    [Authored]
    public bool FacesMovement { get; set; } = true;

    /// <summary>A stopped agent keeps its destination but stands still.</summary>
    public bool IsStopped { get; set; }

    /// <summary>How the agent walked toward its destination in its last step. Pushes and relative moves don't count.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True from setting a destination until arriving, or getting as close as possible.</summary>
    public bool HasPath => destination.HasValue;

    /// <summary>The length of the rest of the path; the straight distance while the path is still to be found.</summary>
    public float RemainingDistance
    {
        get
        {
            if (destination is not { } goal)
                return 0;
            if (plannedVersion == Unplanned)
                return Vector2.Distance(placedAt, goal.XZ);
            var (length, last) = (0f, placedAt);
            for (var i = nextCorner; i < path.Corners.Count; last = path.Corners[i++].XZ)
                length += Vector2.Distance(last, path.Corners[i].XZ);
            return length;
        }
    }

    public void SetDestination(Vector3 target)
    {
        if (!IsLive || destination == target)
            return;
        destination = target;
        plannedVersion = Unplanned;
    }

    public void ResetPath()
    {
        destination = null;
        path.Clear();
        Velocity = Vector3.Zero;
    }

    /// <summary>Finds a path if the destination or the obstacles changed, and returns the work that took.</summary>
    internal int PlanIfDue()
    {
        var world = NavWorld.Current;
        if (
            destination is not { } goal
            || IsStopped
            || Locate() is not { } start
            || plannedVersion == world.Area.Version
        )
            return 0;
        plannedVersion = world.Area.Version;
        nextCorner = 1;
        return world.Finder.Find(start, goal.XZ, path);
    }

    internal void Advance(float seconds)
    {
        Velocity = Vector3.Zero;
        if (Locate() is null || !HasPath || IsStopped || seconds <= 0)
            return;
        if (plannedVersion != Unplanned && RemainingDistance <= Math.Max(StoppingDistance, CornerReach))
        {
            ResetPath();
            return;
        }

        var from = placedAt;
        FollowPath(Speed * seconds);
        Velocity = (placedAt - from).OnGround() / seconds;
        if (FacesMovement && Velocity.Normalized != Vector3.Zero)
            Transform.Rotation = Transform.Rotation.RotateTowards(Rotations.Look(Velocity), AngularSpeed * seconds);
    }

    private void FollowPath(float distance)
    {
        while (distance > 0 && nextCorner < path.Corners.Count)
        {
            var corner = path.Corners[nextCorner].XZ;
            var gap = Vector2.Distance(placedAt, corner);
            var step = Math.Min(gap, distance);
            Move(((corner - placedAt).Normalized * step).OnGround());
            distance -= step;

            var left = Vector2.Distance(placedAt, corner);
            if (left > CornerReach)
            {
                if (gap - left < step * LeastProgress)
                    plannedVersion = Unplanned;
                return;
            }
            nextCorner++;
        }
    }
}
