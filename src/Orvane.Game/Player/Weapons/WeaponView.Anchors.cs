using Orvane.Game.Player.Weapons.Effects;
using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Player.Weapons;

// Where the attack effects of a swing are placed.
public sealed partial class WeaponView
{
    /// <summary>Seconds from the start of the cycle to the end of the phase, where its effects appear.</summary>
    public static float GetVfxSpawnDelay(TimingData timing, WeaponAttackPhase phase) => timing.EndOf(phase);

    public void ScheduleAttackVfxSpawns()
    {
        if (setup.Model.ItemModel is { } item)
            effects?.ScheduleAttackVfxSpawns(TimingData.For(item.Config.AttackCooldown, swing), swing.HasOvertravel);
    }

    public void CancelScheduledVfxSpawns() => effects?.CancelScheduledVfxSpawns();

    public void UpdateFollowedVfx() => effects?.UpdateFollowedVfx();

    /// <summary>Shows the effect where the weapon is at that point of the phase.</summary>
    public void SpawnAttackVfx(WeaponAttackVfxSettings settings, WeaponAttackPhase phase, float phaseProgress) =>
        effects?.SpawnAttackVfx(settings, phase, phaseProgress);

    public Vector3 GetVfxBasePosition(
        WeaponAttackVfxOffsetSpace offsetSpace,
        WeaponAttackPhase phase,
        float progress
    ) =>
        offsetSpace switch
        {
            WeaponAttackVfxOffsetSpace.Target => currentTarget?.Position ?? path.StrikeTargetPoint,
            WeaponAttackVfxOffsetSpace.PlayerTransform => setup.PlayerTransform?.Position
                ?? GetPhasePosition(phase, progress),
            _ => GetPhasePosition(phase, progress),
        };

    public Quaternion GetVfxBaseRotation(
        WeaponAttackVfxOffsetSpace offsetSpace,
        WeaponAttackPhase phase,
        float progress
    ) =>
        offsetSpace switch
        {
            WeaponAttackVfxOffsetSpace.Target => currentTarget?.Rotation
                ?? path.GetTargetBasisRotation(path.StrikeTargetPoint),
            WeaponAttackVfxOffsetSpace.PlayerTransform => path.GetPlayerBasisRotation(),
            _ => GetPhaseRotation(phase, progress),
        };

    /// <summary>Next to the weapon the offset turns in world axes; elsewhere it is added to the anchor's angles.</summary>
    public Quaternion GetVfxOffsetRotation(
        WeaponAttackVfxOffsetSpace offsetSpace,
        Quaternion baseRotation,
        Vector3 rotationOffset
    )
    {
        var turn = GetSlotMirroredVfxRotationOffset(rotationOffset);
        return offsetSpace == WeaponAttackVfxOffsetSpace.Weapon
            ? Rotations.Euler(turn) * baseRotation
            : Rotations.Euler(baseRotation.EulerAngles + turn);
    }

    public Vector3 GetSlotMirroredVfxRotationOffset(Vector3 rotationOffset) =>
        setup.SlotSide == WeaponSlotSide.Right ? rotationOffset with { X = -rotationOffset.X } : rotationOffset;

    public Vector3 GetPhasePosition(WeaponAttackPhase phase, float phaseProgress) =>
        GetPhasePose(phase, phaseProgress).Position;

    public Quaternion GetPhaseRotation(WeaponAttackPhase phase, float phaseProgress) =>
        GetPhasePose(phase, phaseProgress).Rotation;

    // The key points as they stand now; unlike the swing itself, the windup here always starts from the rest point.
    private WeaponPose GetPhasePose(WeaponAttackPhase phase, float progress)
    {
        progress = Scalar.Clamp01(progress);
        var strike = swing.HasOvertravel ? swing.StrikeTravelT : 1;
        return phase switch
        {
            WeaponAttackPhase.Windup => poser.Windup(attackStart with { Position = path.ReturnTargetPoint }, progress),
            WeaponAttackPhase.Travel => poser.Travel(progress * strike),
            WeaponAttackPhase.Overtravel => poser.Travel(swing.HasOvertravel ? strike + progress * (1 - strike) : 1),
            WeaponAttackPhase.Return => poser.Return(IdlePose, progress),
            _ => Pose,
        };
    }
}
