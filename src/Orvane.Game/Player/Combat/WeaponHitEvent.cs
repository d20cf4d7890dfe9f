using Orvane.Game.Player.Items;
using Orvane.Game.Player.Units;

namespace Orvane.Game.Player.Combat;

/// <summary>One blow, by the hero or on it. It is queued as it lands and applied in the next frame.</summary>
public record struct WeaponHitEvent
{
    public UnitCore Source { get; set; }
    public UnitCore Target { get; set; }

    /// <summary>The hero's weapon; enemies have none.</summary>
    public ItemModel? Weapon { get; set; }

    public WeaponType DamageType { get; set; }

    /// <summary>Takes the place of the target's own armour, for a hit that is only imagined.</summary>
    public Armor? Armor { get; set; }

    // Known once the hit has been applied.
    public bool IsCrit { get; set; }
    public bool IsSuperCrit { get; set; }

    public bool Undodgeable { get; set; }
}
