/*
 * Turns the time elapsed in a swing into a weapon pose. At picks the phase and passes a progress
 * to Windup, Travel or Return, which blend position, rotation and scale by that phase's own eases;
 * Travel also covers overtravel. Nothing is kept between calls, but the key points come from the
 * shared path, which WeaponView aims before it calls At.
 */
namespace Orvane.Game.Player.Weapons.Swings;

/// <summary>The weapon's pose at any point of each phase of a swing. Progress runs from 0 to 1 within a phase.</summary>
public sealed class SwingPoser(WeaponAttackAnimationSettings settings, SwingPath path)
{
    public (WeaponAttackPhase Phase, WeaponPose Pose) At(
        float elapsed,
        TimingData timing,
        WeaponPose start,
        WeaponPose rest
    )
    {
        // A boundary belongs to the earlier phase: at exactly WindupEnd the windup is at progress
        // 1, and at exactly TravelEnd the travel is.
        if (elapsed <= timing.WindupEnd)
            return (WeaponAttackPhase.Windup, Windup(start, Progress(0, timing.WindupEnd, elapsed)));
        if (elapsed > timing.TravelEnd)
            return (WeaponAttackPhase.Return, Return(rest, Progress(timing.TravelEnd, timing.VisualDuration, elapsed)));

        var u = Progress(timing.WindupEnd, timing.TravelEnd, elapsed);
        var pose = Travel(u);
        var phase = IsPastTarget(u) ? WeaponAttackPhase.Overtravel : WeaponAttackPhase.Travel;
        // The offset grows with u to its full length at 1. It is added only here, so a direct call
        // to Travel returns a pose without it.
        return (phase, pose with { Position = pose.Position + path.TravelEndOffset * u });
    }

    public WeaponPose Windup(WeaponPose start, float progress)
    {
        var style = settings[WeaponAttackPhase.Windup];
        var movement = style.Ease.Evaluate(progress);
        var turn = style.RotationEase.Evaluate(progress);
        var frame = path.EvaluateArcFrame(
            start.Position,
            path.CastTargetPoint,
            movement,
            1,
            phase: WeaponAttackPhase.Windup
        );

        // The weapon leans into the coming arc as it rises, so that the travel starts without a jerk.
        var raised = start.Rotation.SlerpTo(RotationOf(settings.Windup, path.CastTargetPoint), turn);
        // Lean stops at 0.5 even where the ease overshoots 1. The compensation is then weighted by
        // turn, so the start rotation holds while turn is 0.
        var lean = Scalar.Clamp01(movement) / 2;
        var coming = path.EvaluateArcFrame(
            path.CastTargetPoint,
            path.StrikeTargetPoint,
            lean,
            settings.TravelTMax,
            phase: WeaponAttackPhase.Windup
        );
        return new(
            frame.Position,
            raised.SlerpTo(path.ApplyArcRotationCompensation(raised, coming, lean), turn),
            start.Scale.LerpTo(settings.Windup.ScaleMultiplier, style.ScaleEase.Evaluate(progress))
        );
    }

    /// <summary>The travel with its overtravel; the target is reached at <see cref="WeaponAttackAnimationSettings.StrikeTravelT"/>.</summary>
    public WeaponPose Travel(float u)
    {
        // With an OvertravelRatio of 0.25 strike is 0.8, so u 0.9 lies halfway between the hit and
        // overtravel poses. Without overtravel strike is 1 and the hit pose belongs to the
        // travel's end point.
        var strike = settings.HasOvertravel ? settings.StrikeTravelT : 1;
        var hit = (Pose: settings.Hit, Point: settings.HasOvertravel ? path.StrikeTargetPoint : path.TravelEndPoint);
        var (phase, begin, end, from, to) = IsPastTarget(u)
            ? (WeaponAttackPhase.Overtravel, strike, 1f, hit, (Pose: settings.Overtravel, Point: path.TravelEndPoint))
            : (WeaponAttackPhase.Travel, 0f, strike, (Pose: settings.Windup, Point: path.CastTargetPoint), hit);

        var style = settings[phase];
        var progress = Progress(begin, end, u);
        // The ease works within the phase, and the lerp maps its result back to the whole travel,
        // which the path expects.
        var along = float.Lerp(begin, end, style.Ease.Evaluate(progress));
        var frame = path.EvaluateTravelArcFrame(along);
        var rotation = RotationOf(from.Pose, from.Point)
            .SlerpTo(RotationOf(to.Pose, to.Point), style.RotationEase.Evaluate(progress));
        return new(
            frame.Position,
            path.ApplyArcRotationCompensation(rotation, frame, along),
            from.Pose.ScaleMultiplier.LerpTo(to.Pose.ScaleMultiplier, style.ScaleEase.Evaluate(progress))
        );
    }

    public WeaponPose Return(WeaponPose rest, float progress)
    {
        var style = settings[WeaponAttackPhase.Return];
        var movement = style.Ease.Evaluate(progress);
        // Supplies the rotation and scale that the travel ended with, so that the return blends on
        // from them.
        var spent = Travel(1);
        return new(
            path.EvaluateArcFrame(
                path.TravelEndPoint,
                rest.Position,
                movement,
                1,
                phase: WeaponAttackPhase.Return
            ).Position,
            spent.Rotation.SlerpTo(rest.Rotation, style.RotationEase.Evaluate(progress)),
            spent.Scale.LerpTo(rest.Scale, style.ScaleEase.Evaluate(progress))
        );
    }

    /// <summary>
    /// The floor on the length avoids a division by zero when a phase takes no time.
    /// </summary>
    private static float Progress(float begin, float end, float now) =>
        Scalar.Clamp01((now - begin) / Math.Max(end - begin, ArcGeometry.Tiny));

    private bool IsPastTarget(float u) => settings.HasOvertravel && u > settings.StrikeTravelT;

    private Quaternion RotationOf(AttackPoseSettings pose, Vector3 point) =>
        path.GetTargetRelativeAttackRotation(point, pose.RotationOffset);
}
