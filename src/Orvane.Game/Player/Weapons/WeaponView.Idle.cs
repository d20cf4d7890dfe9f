using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Player.Weapons;

public sealed partial class WeaponView
{
    // Farther than any swing reaches.
    private const float LeftBehindDistance = 12;

    private IdleLoop idleLoop = null!;
    private SceneObject? parentBeforeAttack;

    /// <summary>Where the weapon rests, and so where each swing returns to.</summary>
    public WeaponPose IdlePose => new(GetIdleWorldPosition(), GetIdleWorldRotation(), GetIdleWorldScale());

    public Vector3 GetIdleWorldPosition()
    {
        if (setup.UseWorldIdle)
            return GetIdleBaseWorldPosition() + GetIdleLoopWorldOffset();
        return setup.Target?.ToWorld(setup.PositionOffset) ?? Transform.Position;
    }

    public Quaternion GetIdleWorldRotation()
    {
        if (setup.UseWorldIdle)
            return GetIdleBaseWorldRotation() * idleLoop.Sway;
        return setup.Target is { } bone ? bone.Rotation * GetIdleLocalRotation() : Transform.Rotation;
    }

    public Vector3 GetIdleWorldScale() =>
        setup.UseWorldIdle ? (setup.IdleReference ?? Transform).LocalScale : setup.ScaleOffset;

    /// <summary>The point that a chain weapon trails, before its drift.</summary>
    public Vector3 GetIdleBaseWorldPosition() => (setup.IdleReference ?? Transform).Position;

    public Quaternion GetIdleBaseWorldRotation() => (setup.IdleReference ?? Transform).Rotation;

    /// <summary>The drift of the idle loop, turned with what the weapon trails.</summary>
    public Vector3 GetIdleLoopWorldOffset() => setup.IdleReference?.Rotation.Rotate(idleLoop.Offset) ?? idleLoop.Offset;

    public Quaternion GetIdleLocalRotation() => Rotations.Euler(setup.RotationOffset);

    /// <summary>Shares of the way to the idle pose that a resting chain weapon closes per second.</summary>
    public float GetIdlePositionLerpSpeed() => setup.UseWorldIdle ? idleLoop.PositionLerpSpeed : IdleLoop.NoLagSpeed;

    public float GetIdleRotationLerpSpeed() => setup.UseWorldIdle ? idleLoop.RotationLerpSpeed : IdleLoop.NoLagSpeed;

    /// <summary>One frame of the drift and sway of a resting weapon.</summary>
    public void UpdateIdleLoopState()
    {
        if (setup.UseWorldIdle)
            idleLoop.Step(Clock.Delta);
        else
            ResetIdleLoopState();
    }

    public void ResetIdleLoopState() => idleLoop.Reset();

    public static Vector3 PickIdleShellOffsetLocal(float outerRadius, float innerRadius) =>
        IdleLoop.PickIdleShellOffsetLocal(outerRadius, innerRadius);

    /// <summary>Hangs a weapon that left its bone for a swing back on it.</summary>
    public void ResetFromAttack()
    {
        if (parentBeforeAttack is null)
            return;
        Object.SetParent(parentBeforeAttack, keepWorldPlacement: true);
        parentBeforeAttack = null;
    }

    private void SetUpIdle()
    {
        idleLoop = new IdleLoop(IdleAnimationSettings);
        if (setup.UseWorldIdle)
            Pose = IdlePose;
        else
            PlaceOnBone();
    }

    private void DetachForAttack()
    {
        if (setup.UseWorldIdle || parentBeforeAttack is not null)
            return;
        parentBeforeAttack = Object.Parent;
        Object.SetParent(null, keepWorldPlacement: true);
    }

    private void Rest()
    {
        CurrentAttackPhase = WeaponAttackPhase.None;
        ResetFromAttack();
        CancelScheduledVfxSpawns();
        if (setup.UseWorldIdle)
            TrailIdlePose(Clock.Delta);
        else
            PlaceOnBone();
    }

    private void PlaceOnBone() =>
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (
            setup.PositionOffset,
            GetIdleLocalRotation(),
            setup.ScaleOffset
        );

    private void TrailIdlePose(float seconds)
    {
        UpdateIdleLoopState();
        var (now, idle, share) = (Pose, IdlePose, GetIdlePositionLerpSpeed() * seconds);

        // A hero put somewhere else, as at the camp fire after a fall, takes its weapons along instead of reeling them in.
        if (Vector3.Distance(now.Position, idle.Position) > LeftBehindDistance)
        {
            Pose = idle;
            return;
        }
        Pose = new(
            now.Position.LerpTo(idle.Position, share),
            ArcGeometry.SlerpShortest(now.Rotation, idle.Rotation, GetIdleRotationLerpSpeed() * seconds),
            now.Scale.LerpTo(idle.Scale, share)
        );
    }
}
