namespace Orvane.Engine.Navigation;

/// <summary>
/// A way on to a walkway from the ground before one of its ends, such as a bridge's foot. An agent steered by hand
/// toward the walkway from that ground walks the shortest way on to it, round a pillar or along a shore, rather than
/// pressing into whatever wall it meets first; once on the walkway it slides as it is steered. A walkway that an
/// obstacle bars, as a shut gate does, offers no way, and a wall then stops the agent as anywhere else.
/// </summary>
/// <param name="Foot">The middle of the walkway's end, where it meets the ground.</param>
/// <param name="Axis">Along the walkway from that end: a unit vector.</param>
/// <param name="HalfWidth">Half the walkway's width.</param>
/// <param name="Length">How far the walkway runs from its end.</param>
/// <param name="Reach">
/// How far the ground it is approached from reaches to either side of the walkway's middle: <see cref="Beside"/>, or
/// more where walls run out from beside the end, such as a gate's wings.
/// </param>
public readonly record struct NavApproach(
    Vector2 Foot,
    Vector2 Axis,
    float HalfWidth,
    float Length,
    float Reach = NavApproach.Beside
)
{
    /// <summary>
    /// How far before the walkway's end the ground it is approached from reaches: a little more than the stretch of
    /// shore on which a player who heads for the walkway can be said to stand before it.
    /// </summary>
    public const float Before = 9;

    /// <summary>How far on to the walkway the approach reaches, to either side of it too.</summary>
    public const float Onto = 3;

    /// <summary>How far the ground it is approached from reaches to either side of the walkway's middle, at the least.</summary>
    public const float Beside = 7;

    /// <summary>
    /// How far an agent's direction may turn from the walkway's for it to head on to it: an eighth of a turn, so that
    /// of two keys or a pair that lie either side of the walkway's line, both lead on to it.
    /// </summary>
    public const float MostAngle = 45;

    /// <summary>
    /// An agent once on its way, and steered on without a break, keeps to it this much beyond the ground, so that a way
    /// that bulges past the edge of that ground, round a wing say, is walked to its end, and while its direction keeps
    /// within this angle of the walkway's: a camera that trails the agent round a bend turns what the same keys mean by a
    /// few degrees. Let go of and steered again, it heads on to the walkway only as any other agent would.
    /// </summary>
    internal const float Slack = 1;

    internal const float KeptAngle = 60;

    /// <summary>
    /// An agent this far on to the walkway, between its sides, is on it: from there it slides, unless it came by the way
    /// on to it.
    /// </summary>
    internal const float OnWalkway = 1;

    /// <summary>The way leads to the walkway's middle this far from its end, past whatever barrier stands at its end.</summary>
    internal const float GoalOnto = 5;

    /// <summary>
    /// The longest way an approach takes, as a share of the straight distance and a little more: ground that the mesh
    /// joins to the walkway only the long way round, say behind a cliff, does not count as before it.
    /// </summary>
    internal const float MostDetour = 2;

    internal const float DetourSlack = 6;

    // Half a degree more, so that a pair of keys at just an eighth of a turn from the walkway's line counts whatever the
    // rounding.
    private static readonly float LeastAim = MathF.Cos((MostAngle + 0.5f) * MathF.PI / 180);
    private static readonly float LeastKeptAim = MathF.Cos(KeptAngle * MathF.PI / 180);

    /// <summary>Where the way on to the walkway leads.</summary>
    internal Vector2 Goal => Foot + Axis * Math.Min(GoalOnto, Length / 2);

    /// <summary>
    /// How well a direction taken at a point heads on to the walkway, higher for better; null when the point lies off
    /// the ground before it or on the walkway itself, or the direction does not head on to it. An agent already on its
    /// way has some slack in both.
    /// </summary>
    internal float? Aim(Vector2 point, Vector2 direction, bool isOnItsWay)
    {
        var slack = isOnItsWay ? Slack : 0;
        var at = point - Foot;
        var (along, beside) = (Vector2.Dot(at, Axis), MathF.Abs(Vector2.Dot(at, new Vector2(-Axis.Y, Axis.X))));
        var isOnGround = along >= -Before - slack && along <= Onto + slack && beside <= Reach + slack;
        // One on its way walks it until it is past this ground, as it would otherwise waver where the walkway meets
        // the ground beside it.
        var isOnWalkway = !isOnItsWay && along >= OnWalkway && beside < HalfWidth;
        var aim = Vector2.Dot(Vector2.Normalize(direction), Axis);
        return isOnGround && !isOnWalkway && aim >= (isOnItsWay ? LeastKeptAim : LeastAim) ? aim : null;
    }
}
