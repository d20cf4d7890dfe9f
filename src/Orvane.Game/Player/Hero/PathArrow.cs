/*
 * Places an indicator object 2 to 3 units from a given point, along the heading to take towards a
 * goal. Point is built for repeated calls: every half second of accumulated time it has
 * FindDirection search anew, and on the calls between it only turns the smoothed heading towards
 * the last result. Hide switches the object off and leaves timers and headings as they were for
 * the next Point.
 */
namespace Orvane.Game.Player.Hero;

/// <summary>An arrow that bobs ahead of the hero along the way to a goal, rather than straight at it.</summary>
internal sealed class PathArrow(SceneObject indicator)
{
    private const float MinDistance = 2;
    private const float MaxDistance = 3;
    private const float Height = 0.5f;
    private const float OscillationSpeed = 2;
    private const float MinPathPointDistance = 1;
    private const float LookAheadDistance = 5;
    private const float PathUpdateInterval = 0.5f;
    private const float DirectionSmoothSpeed = 3;

    private readonly NavPath path = new();
    private float timer;
    private float pathUpdateTimer;
    /// <summary>
    /// Zero until the first search has run, and the arrow stays hidden while it is zero.
    /// </summary>
    private Vector3 targetDirection;
    private Vector3? currentDirection;

    public void Hide() => indicator.Active = false;

    public void Point(Vector3 from, Vector3 goal, float deltaTime)
    {
        if ((pathUpdateTimer += deltaTime) >= PathUpdateInterval)
        {
            pathUpdateTimer = 0;
            targetDirection = FindDirection(from, goal).Normalized;
        }
        indicator.Active = targetDirection != Vector3.Zero;
        if (!indicator.Active)
            return;

        // With no earlier heading the arrow takes the target at once instead of swinging round to
        // it.
        var direction = currentDirection?.SlerpTo(targetDirection, DirectionSmoothSpeed * deltaTime) ?? targetDirection;
        currentDirection = direction;
        timer += deltaTime;
        // The sine's -1 to 1 becomes 0 to 1, so a timer of 0 gives a distance of 2.5.
        var distance = Scalar.Lerp(MinDistance, MaxDistance, (MathF.Sin(OscillationSpeed * timer) + 1) / 2);
        indicator.Transform.Position = from + direction * distance + Vector3.Up * Height;
        indicator.Transform.Rotation = Rotations.Yaw(90 - MathF.Atan2(direction.Z, direction.X) * Scalar.RadToDeg);
    }

    /// <summary>A blend of the directions to the next corners of the path, in which the nearer count for more.</summary>
    private Vector3 FindDirection(Vector3 from, Vector3 goal)
    {
        if (!Nav.FindPath(from, goal, path) || path.Corners.Count < 2)
            return goal - from;

        var (previous, walked) = (from, 0f);
        var (sum, totalWeight) = (Vector3.Zero, 0f);
        // The limit is tested before a corner is added, so the corner that crosses it still
        // counts: of corners 3, 7 and 9 units along, the first two are blended.
        for (var i = 1; i < path.Corners.Count && walked <= LookAheadDistance; i++)
        {
            var corner = path.Corners[i];
            walked += Vector3.Distance(previous, corner);
            previous = corner;
            if (walked <= MinPathPointDistance)
                continue;
            var weight = 1 / (Vector3.Distance(from, corner) + 1);
            sum += weight * (corner - from).Normalized;
            totalWeight += weight;
        }
        // No weight means that no corner examined lay more than 1 unit along the path.
        return totalWeight > 0 ? sum / totalWeight : path.Corners[1] - from;
    }
}
