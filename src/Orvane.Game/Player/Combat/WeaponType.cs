namespace Orvane.Game.Player.Combat;

/// <summary>The kind of an attack, and the kind of attack that armour resists.</summary>
public enum WeaponType
{
    Stabbing = 0,
    Cutting = 1,
    Magic = 2,

    /// <summary>Clubs, mauls and other blunt weapons.</summary>
    Buckshot = 3,
    Universal = 4,
}
