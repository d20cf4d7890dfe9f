namespace Orvane.Game.Player.Combat;

/// <summary>What one hit came to.</summary>
/// <param name="Damage">A whole number.</param>
/// <param name="Resist">For a hit on an enemy, the resist of its armour.</param>
public readonly record struct DamageResult(
    double Damage,
    double Resist = 0,
    bool IsCrit = false,
    bool IsSuperCrit = false,
    bool HasDodged = false
);
