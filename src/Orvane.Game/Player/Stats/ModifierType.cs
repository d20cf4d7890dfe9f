namespace Orvane.Game.Player.Stats;

/// <summary>The role of a modifier in a stat's formula. Saves store these values.</summary>
public enum ModifierType
{
    /// <summary>Added to the base value.</summary>
    Flat = 0,

    /// <summary>A fraction; all of them add up to one factor.</summary>
    PercentAdditive = 1,

    /// <summary>A factor of its own.</summary>
    PercentMultiplicative = 2,

    /// <summary>A fraction applied after the stat's curve, so it changes only the specific value.</summary>
    PercentPostFormula = 3,

    /// <summary>A fraction; those of one source add up, and the sources multiply.</summary>
    PreAdditivePostMultiplicative = 4,
}
