/*
 * Turns an axis enum into a unit vector by using its number as an index into one shared table.
 */
using Orvane.Game.Player.Weapons.Chains;

namespace Orvane.Game.Player.Weapons;

public static class AxisDirections
{
    /// <summary>
    /// The order must match the enums' numbers: Up 0, Down 1, Right 2, Left 3, Forward 4, Back 5.
    /// </summary>
    private static readonly Vector3[] Units =
    [
        Vector3.Up,
        -Vector3.Up,
        Vector3.Right,
        -Vector3.Right,
        Vector3.Forward,
        -Vector3.Forward,
    ];

    public static Vector3 ToVector(this WeaponLocalAxisDirection axis) => Units[(int)axis];

    public static Vector3 ToVector(this ChainAxisDirection axis) => Units[(int)axis];
}
