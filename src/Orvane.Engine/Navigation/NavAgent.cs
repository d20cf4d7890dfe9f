using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Navigation;

/// <summary>
/// Keeps its object on the walkable area and apart from other agents. It snaps to the mesh when it is enabled or its
/// transform is moved, and ignores calls while it is disabled.
/// </summary>
public sealed partial class NavAgent : Component
{
    private NavSpot? spot;
    private Vector2 placedAt;
    private bool isSnapDue;

    // Which way the agent last edged along a wall while steered, if it did, and which way it was steered then.
    private Vector2 edging;
    private Vector2 steeredToward;

    /// <summary>
    /// The cosine of a sixteenth of a turn: steered further round than that from one step to the next, as by another key,
    /// the agent is steered afresh. A camera that trails it turns the keys by far less in a step.
    /// </summary>
    private static readonly float TurnedAfresh = MathF.Cos(MathF.PI / 8);

    [Authored]
    public float Radius { get; set; } = 0.5f;

    /// <summary>Of two agents that overlap, the one with the higher number gives way.</summary>
    [Authored]
    public int Priority { get; set; } = 50;

    public bool IsOnMesh => Locate().HasValue;

    internal float WestEdge => placedAt.X - Radius;

    /// <summary>Moves by an offset at once, sliding along whatever is in the way.</summary>
    public void Move(Vector3 offset)
    {
        if (offset.XZ != Vector2.Zero && float.IsFinite(offset.X + offset.Z) && Locate() is { } from)
            Place(NavWorld.Current.Area.Slide(from, from.Point + offset.XZ));
    }

    /// <summary>
    /// Moves by an offset at once as a walker steered by hand. Headed on to a walkway from the ground before it, the
    /// agent walks the shortest way on to it (see <see cref="NavApproach"/>); elsewhere it slides along whatever is in
    /// the way, and edges along a wall met squarely toward a gap in it close by.
    /// </summary>
    public void Steer(Vector3 offset)
    {
        if (offset.XZ == Vector2.Zero || !float.IsFinite(offset.X + offset.Z) || Locate() is not { } from)
            return;
        // Which way it edged along a wall is for a hold that goes on: let go of, or turned to other keys, the agent is
        // steered afresh, and goes along the wall as the keys now point rather than on toward the gap.
        var toward = offset.XZ.Normalized;
        if (Clock.Frame - steeredIn > 1 || Vector2.Dot(toward, steeredToward) < TurnedAfresh)
            edging = Vector2.Zero;
        steeredToward = toward;
        if (Approach(from, offset.XZ))
            edging = Vector2.Zero;
        else
            Place(NavWorld.Current.Area.Steer(from, from.Point + offset.XZ, ref edging));
    }

    /// <summary>Jumps to a point and forgets the destination; false when there is no mesh near it.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsLive)
            return false;
        ResetPath();
        Transform.Position = position;
        return Snap().HasValue;
    }

    /// <summary>
    /// Jumps to a point and forgets the destination, as <see cref="Warp"/> does, but does not wait for a mesh that is
    /// still being built: then it snaps when it first moves or is asked where it stands.
    /// </summary>
    public void PlaceAt(Vector3 position)
    {
        if (!IsLive)
            return;
        ResetPath();
        Transform.Position = position;
        if (NavWorld.Current.IsBuilt)
            Snap();
        else
            (placedAt, isSnapDue) = (Transform.Position.XZ, true);
    }

    protected override void OnEnable()
    {
        NavWorld.Current.Agents.Add(this);

        // While the mesh is still being built, the snap waits for the agent's first move, and start-up goes on.
        if (NavWorld.Current.IsBuilt)
            Snap();
        else
            (placedAt, isSnapDue) = (Transform.Position.XZ, true);
    }

    protected override void OnDisable()
    {
        NavWorld.Current.Agents.Remove(this);
        ResetPath();
        spot = null;
    }

    internal static void Separate(NavAgent a, NavAgent b, float strength)
    {
        var apart = b.placedAt - a.placedAt;
        var overlap = a.Radius + b.Radius - apart.Length();
        if (overlap <= 0.01f)
            return;

        var direction = apart.Normalized == Vector2.Zero ? Vector2.UnitX : apart.Normalized;
        var push = (direction * overlap * strength).OnGround();
        var shareOfA = (a.Priority.CompareTo(b.Priority) + 1) / 2f;
        a.Move(-push * shareOfA);
        b.Move(push * (1 - shareOfA));
    }

    /// <summary>Where the agent stands, found anew if its object was moved or an obstacle closed on it.</summary>
    private NavSpot? Locate()
    {
        if (!IsLive)
            return null;
        var wasMoved = isSnapDue || Transform.Position.XZ != placedAt;
        return wasMoved || (spot is { } known && !NavWorld.Current.Area.IsOpen(known.Triangle)) ? Snap() : spot;
    }

    private NavSpot? Snap()
    {
        (placedAt, isSnapDue, edging, approachPlan) = (Transform.Position.XZ, false, Vector2.Zero, null);
        spot = NavWorld.Current.Area.Nearest(placedAt, Nav.SnapReach);
        if (spot is { } found)
            Place(found);
        plannedVersion = Unplanned;
        return spot;
    }

    private void Place(NavSpot place)
    {
        spot = place;
        Transform.Position = place.Point.OnGround();

        // Read back, since a parent's transform may round it.
        placedAt = Transform.Position.XZ;
    }
}
