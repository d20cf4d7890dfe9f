/*
 * Derives the windup point and the end of travel from a rest point and an aim point, and gives the
 * position, direction and normal anywhere along the swing. Aim must run before the path is
 * evaluated, and again whenever hero or target moves, because the frames and basis rotations read
 * the points it stores. EvaluateArcFrame does the central work: it scales progress into a curve
 * parameter, picks the phase's curve and blends it with a straight line. Beyond the target, when
 * overtravel is on, ContinuePastTarget takes over.
 */
using static Orvane.Game.Player.Weapons.Swings.ArcGeometry;

namespace Orvane.Game.Player.Weapons.Swings;

/// <summary>The path of one weapon's swing through its key points, which follow hero and target from frame to frame.</summary>
/// <param name="isChained">Only a weapon on a chain ends its travel off the aim point.</param>
public sealed class SwingPath(
    WeaponAttackAnimationSettings settings,
    WeaponSlotSide side,
    Transform? player,
    bool isChained
)
{
    /// <summary>Where the weapon rests.</summary>
    public Vector3 ReturnTargetPoint { get; private set; }

    /// <summary>Where it winds up.</summary>
    public Vector3 CastTargetPoint { get; private set; }

    /// <summary>Where it aims.</summary>
    public Vector3 StrikeTargetPoint { get; private set; }

    /// <summary>Where its travel ends, overtravel included.</summary>
    public Vector3 TravelEndPoint { get; private set; }

    public Vector3 TravelEndOffset =>
        isChained ? GetTargetBasisRotation(StrikeTargetPoint).Rotate(settings.TravelEndPositionOffset) : Vector3.Zero;

    /// <summary>
    /// The order matters: the basis rotations read the rest and aim points, and the travel arc
    /// starts at the windup point, so each must be stored before the next step.
    /// </summary>
    public void Aim(Vector3 rest, Vector3 target)
    {
        (ReturnTargetPoint, StrikeTargetPoint) = (rest, target);
        // The x offset is mirrored for the right side: 0.5 becomes -0.5, while y and z stay.
        var offset = settings.WindupOffset * new Vector3(side == WeaponSlotSide.Right ? -1 : 1, 1, 1);
        var basis =
            settings.WindupOffsetSpace == WeaponWindupOffsetSpace.PlayerForward
                ? GetPlayerBasisRotation()
                : GetTargetBasisRotation(rest);
        CastTargetPoint = rest + basis.Rotate(offset);
        TravelEndPoint = EvaluateTravelArc(1) + TravelEndOffset;
    }

    public Vector3 EvaluateTravelArc(float t) => EvaluateTravelArcFrame(t).Position;

    public ArcFrame EvaluateTravelArcFrame(float t) =>
        EvaluateArcFrame(CastTargetPoint, StrikeTargetPoint, t, settings.TravelTMax);

    /// <summary>The frame at t from 0 to 1 of a path that reaches <paramref name="to"/> at 1 / <paramref name="paramTMax"/>.</summary>
    public ArcFrame EvaluateArcFrame(
        Vector3 from,
        Vector3 to,
        float t,
        float paramTMax,
        float? angleOffset = null,
        WeaponAttackPhase phase = WeaponAttackPhase.Travel
    )
    {
        // Points this close give no direction to travel in, so a fixed frame at the start is
        // returned.
        if (Vector3.Distance(from, to) < Tiny)
            return new(from, Vector3.Forward, Vector3.Up);

        var normal = GetArcNormal(from, to, angleOffset ?? settings.AngleOffset).Normalized;
        // With a paramTMax of 1.25, t = 0.8 gives u = 1, at the target, and t = 1 gives 1.25, a
        // quarter of the chord's parameter beyond it. Below 1 the path stops short of the target.
        var u = Scalar.Clamp01(t) * Math.Max(paramTMax, Tiny);
        var curved = GetPhaseCurveFrame(from, to, normal, u, paramTMax, phase);
        // Without overtravel, u above 1 simply runs on along the same curve. Straightening is
        // passed as the blend, so 0 gives the straight line and 1 the full curve.
        return u > 1 && settings.HasOvertravel
            ? ContinuePastTarget(from, to, curved, u, paramTMax)
            : BlendStraightFrame(
                EvaluateStraightFrameByU(from, to - from, normal, u),
                curved,
                settings[phase].Straightening
            );
    }

    public Vector3 GetArcNormal(Vector3 from, Vector3 to, float angleOffset) =>
        ArcGeometry.GetArcNormal(from, to, angleOffset, side);

    public Vector3 GetArcNormal(Vector3 from, Vector3 to) => GetArcNormal(from, to, settings.AngleOffset);

    /// <summary>Poses are authored for an upright arc; this carries one into the tilted arc that the weapon follows.</summary>
    public Quaternion ApplyArcRotationCompensation(Quaternion baseRotation, ArcFrame currentFrame, float progress)
    {
        // The same travel point without tilt. Progress must be the one that currentFrame was
        // evaluated at, or the difference between the frames would hold more than the tilt.
        var upright = EvaluateArcFrame(
            CastTargetPoint,
            StrikeTargetPoint,
            progress,
            settings.TravelTMax,
            angleOffset: 0
        );
        // Read from the right: the pose is taken into the upright frame's axes, then carried out
        // through the tilted frame. When both frames agree, the pose comes back unchanged.
        return BuildFrameRotation(currentFrame) * BuildFrameRotation(upright).Inverted * baseRotation;
    }

    /// <summary>The level rotation toward the aim point.</summary>
    public Quaternion GetTargetBasisRotation(Vector3 origin) =>
        Rotations.Look(
            (StrikeTargetPoint - ReturnTargetPoint)
                .WithY(0)
                .Or((StrikeTargetPoint - origin).WithY(0))
                .Or(PlayerHeading())
        );

    public Quaternion GetPlayerBasisRotation() => Rotations.Look(PlayerHeading());

    public Quaternion GetTargetRelativeAttackRotation(Vector3 point, Vector3 eulerAngles) =>
        GetTargetBasisRotation(point) * Rotations.Euler(eulerAngles);

    /// <summary>
    /// Without a player, or with one facing straight up or down, the heading falls back to world
    /// forward.
    /// </summary>
    private Vector3 PlayerHeading() => (player?.Forward.WithY(0) ?? Vector3.Zero).Or(Vector3.Forward);

    /// <summary>
    /// TravelType decides only whether the path is straight; for the others PathFormula picks the
    /// curve, with the circle as the default.
    /// </summary>
    private ArcFrame GetPhaseCurveFrame(
        Vector3 from,
        Vector3 to,
        Vector3 normal,
        float u,
        float paramTMax,
        WeaponAttackPhase phase
    ) =>
        settings[phase] switch
        {
            { TravelType: WeaponTravelType.Straight } => EvaluateStraightFrameByU(from, to - from, normal, u),
            { PathFormula: WeaponPathFormula.Sine } => EvaluateSineFrameByU(
                from,
                to - from,
                Vector3.Distance(from, to),
                normal,
                u,
                paramTMax
            ),
            _ => EvaluateCircularFrameByU(from, to, normal, u, paramTMax),
        };

    /// <summary>
    /// Runs only for u above 1. Both the straight and the bent continuation start from the target,
    /// so the path does not jump there.
    /// </summary>
    private ArcFrame ContinuePastTarget(Vector3 from, Vector3 to, ArcFrame curved, float u, float paramTMax)
    {
        const WeaponAttackPhase phase = WeaponAttackPhase.Overtravel;
        var axis = Vector3.Cross(to - from, curved.Normal).Or(Vector3.Up);
        // The direction of arrival comes from the overtravel phase's own curve at u = 1, not from
        // the phase that the caller passed.
        var arrival = GetPhaseCurveFrame(from, to, curved.Normal, 1, paramTMax, phase).Tangent;
        var exit = Rotations.Around(axis, settings.OvertravelDirectionAngle).Rotate(arrival).Or(arrival).Normalized;
        var straight = new ArcFrame(to + exit * Vector3.Distance(from, to) * (u - 1), exit, curved.Normal);

        // The turn grows from none at the target to the full angle at the end. With paramTMax 1.5
        // and u = 1.25 the share is 0.5, so an angle of 30 bends by 15.
        var share = Scalar.Clamp01((u - 1) / Math.Max(paramTMax - 1, Tiny));
        var bend = Rotations.Around(axis, settings.OvertravelDirectionAngle * share);
        var bent = curved with
        {
            Position = to + bend.Rotate(curved.Position - to),
            Tangent = bend.Rotate(curved.Tangent).Or(curved.Tangent).Normalized,
        };
        return BlendStraightFrame(straight, bent, settings[phase].Straightening);
    }
}
