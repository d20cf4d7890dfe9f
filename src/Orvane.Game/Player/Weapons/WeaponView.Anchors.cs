using Orvane.Game.Player.Weapons.Effects;
using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Player.Weapons;

public sealed partial class WeaponView
{
    /// <summary>What an attack effect is placed by: as it is now, or with the weapon at the end of a phase.</summary>
    internal (Vector3 Position, Quaternion Rotation) GetVfxAnchor(
        WeaponAttackVfxOffsetSpace space,
        WeaponAttackPhase endOf
    )
    {
        if (space == WeaponAttackVfxOffsetSpace.Target)
        {
            return currentTarget is { } target
                ? (target.Position, target.Rotation)
                : (path.StrikeTargetPoint, path.GetTargetBasisRotation(path.StrikeTargetPoint));
        }

        var weapon = PoseAtEndOf(endOf);
        return space == WeaponAttackVfxOffsetSpace.PlayerTransform
            ? (setup.PlayerTransform?.Position ?? weapon.Position, path.GetPlayerBasisRotation())
            : (weapon.Position, weapon.Rotation);
    }

    private WeaponPose PoseAtEndOf(WeaponAttackPhase phase) =>
        phase switch
        {
            WeaponAttackPhase.Windup => poser.Windup(attackStart with { Position = path.ReturnTargetPoint }, 1),
            WeaponAttackPhase.Travel => poser.Travel(swing.StrikeTravelT),
            WeaponAttackPhase.Overtravel => poser.Travel(1),
            WeaponAttackPhase.Return => poser.Return(IdlePose, 1),
            _ => Pose,
        };
}
