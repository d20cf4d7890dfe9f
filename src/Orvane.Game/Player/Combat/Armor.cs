namespace Orvane.Game.Player.Combat;

/// <summary>How an enemy takes one kind of attack.</summary>
public sealed class Armor
{
    public WeaponType Type { get; set; }

    /// <summary>The fraction of the damage taken off; a negative one is a weakness.</summary>
    public float Resist { get; set; }
}
