using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Player.Weapons;

public sealed partial class WeaponView
{
    private IdleLoop idleLoop = null!;
    private SceneObject? parentBeforeAttack;

    /// <summary>Where the weapon rests, and so where each swing returns to.</summary>
    public WeaponPose IdlePose
    {
        get
        {
            if (!setup.UseWorldIdle)
            {
                return setup.Target is { } bone
                    ? new(bone.ToWorld(setup.PositionOffset), bone.Rotation * IdleLocalRotation, setup.ScaleOffset)
                    : Pose with
                    {
                        Scale = setup.ScaleOffset,
                    };
            }
            var reference = setup.IdleReference ?? Transform;
            var drift = setup.IdleReference?.Rotation.Rotate(idleLoop.Offset) ?? idleLoop.Offset;
            return new(reference.Position + drift, reference.Rotation * idleLoop.Sway, reference.LocalScale);
        }
    }

    private Quaternion IdleLocalRotation => Rotations.Euler(setup.RotationOffset);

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
        effects?.CancelScheduled();
        if (setup.UseWorldIdle)
            TrailIdlePose(Clock.Delta);
        else
            PlaceOnBone();
    }

    private void PlaceOnBone() =>
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (
            setup.PositionOffset,
            IdleLocalRotation,
            setup.ScaleOffset
        );

    private void TrailIdlePose(float seconds)
    {
        idleLoop.Step(seconds);
        var (now, idle, share) = (Pose, IdlePose, idleLoop.PositionLerpSpeed * seconds);
        Pose = new(
            now.Position.LerpTo(idle.Position, share),
            now.Rotation.SlerpTo(idle.Rotation, idleLoop.RotationLerpSpeed * seconds),
            now.Scale.LerpTo(idle.Scale, share)
        );
    }
}
