namespace Orvane.Game.Player.Weapons.Swings;

/// <summary>The life of a resting chain weapon: it drifts out to a random point and back, and sways as it goes.</summary>
public sealed class IdleLoop(WeaponIdleAnimationSettings? settings)
{
    private const float ArrivalDistance = 0.02f;
    private const float ArrivalAngle = 0.35f;
    private const int ShellDraws = 16;

    /// <summary>The trailing speed of a weapon that has no idle settings.</summary>
    public const float NoLagSpeed = 30;

    private Vector3? targetOffset;
    private Quaternion? targetSway;
    private bool returnsToBase;

    /// <summary>From the weapon's place, in the axes of what it trails.</summary>
    public Vector3 Offset { get; private set; }

    public Quaternion Sway { get; private set; } = Quaternion.Identity;

    /// <summary>The share of its distance to the idle pose that the weapon closes per second.</summary>
    public float PositionLerpSpeed => SpeedFor(settings?.PositionLag);

    public float RotationLerpSpeed => SpeedFor(settings?.RotationLag);

    public static Vector3 PickIdleShellOffsetLocal(float outerRadius, float innerRadius)
    {
        for (var draw = 0; draw < ShellDraws; draw++)
        {
            var point = Dice.OnUnitSphere() * MathF.Cbrt(Dice.Value) * outerRadius;
            if (point.Length() >= innerRadius)
                return point;
        }
        return Dice.OnUnitSphere() * Dice.Range(innerRadius, outerRadius);
    }

    public void Step(float seconds)
    {
        if (settings is not { EnableLoop: true })
        {
            Reset();
            return;
        }
        Drift(settings, seconds);
        if (settings.EnableRotationLoop)
            Turn(settings, seconds);
        else
            (Sway, targetSway) = (Quaternion.Identity, null);
    }

    public void Reset() =>
        (Offset, Sway, targetOffset, targetSway, returnsToBase) = (default, Quaternion.Identity, null, null, false);

    private static float SpeedFor(float? lag) => lag is { } known ? Scalar.Lerp(40, 2, known) : NoLagSpeed;

    private void Drift(WeaponIdleAnimationSettings loop, float seconds)
    {
        var outer = Math.Max(loop.PositionOuterRadius, 0);
        if (outer == 0)
        {
            Offset = Vector3.Zero;
            return;
        }

        var inner = Math.Clamp(loop.PositionInnerRadius, 0, outer);
        var target = targetOffset ??= returnsToBase ? Vector3.Zero : PickIdleShellOffsetLocal(outer, inner);
        Offset = Offset.MoveTowards(target, seconds * Math.Max(loop.PositionLoopSpeed, 0.01f));
        if (Vector3.Distance(Offset, target) <= ArrivalDistance)
            (targetOffset, returnsToBase) = (null, !returnsToBase);
    }

    private void Turn(WeaponIdleAnimationSettings loop, float seconds)
    {
        var target = targetSway ??= Rotations.Euler(
            Vector3.Lerp(loop.RotationMinEuler, loop.RotationMaxEuler, new Vector3(Dice.Value, Dice.Value, Dice.Value))
        );
        Sway = Sway.RotateTowards(target, seconds * Math.Max(loop.RotationLoopSpeed, 1));
        if (Sway.AngleTo(target) <= ArrivalAngle)
            targetSway = null;
    }
}
