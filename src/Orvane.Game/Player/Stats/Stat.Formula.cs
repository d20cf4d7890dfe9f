/*
 * Turns a stat's base value and modifiers into the two numbers it publishes. UpdateValue calls Get
 * for the plain value, bends that with CalculateSpecificValue and scales the outcome by
 * GetPostFormulaMultiplier. Nothing here writes to the observables, so an edit to a modifier or
 * the base value shows only after UpdateValue.
 */
namespace Orvane.Game.Player.Stats;

public sealed partial class Stat
{
    /// <summary>
    /// At 700 the two crit chance curves nearly meet, at about 0.2966 below and 0.2971 above; the
    /// 0.122 offset closes that gap, so change them together.
    /// </summary>
    private const double CritChanceKnee = 700;
    /// <summary>
    /// Up to 100 the value passes unchanged; only the excess is bent, so 356 gives 256^0.75 + 100 =
    /// 164.
    /// </summary>
    private const double GlobalBonusKnee = 100;

    /// <summary>
    /// Scratch space for Get, created by the first modifier that needs it and then reused, so it
    /// must be cleared before each pass.
    /// </summary>
    private Dictionary<ModifierSource, double>? sumBySource;

    /// <summary>The curve that gives diminishing returns on the stats that would otherwise break a fight.</summary>
    public static double CalculateSpecificValue(StatType type, double value) =>
        type switch
        {
            StatType.MovementSpeed => 4.6 * Math.Pow(value, 0.115),
            StatType.Evasion => 0.07 * Math.Pow(value, 0.15),
            StatType.CritChance when value > CritChanceKnee => 0.07 * Math.Pow(value, 0.14) + 0.122,
            StatType.CritChance => 0.08 * Math.Pow(value, 0.2),
            StatType.CritDamagePercent => 1.5 * Math.Pow(value, 0.1),
            StatType.SuperCritDamagePercent => 2,
            StatType.GlobalAttack or StatType.GlobalDefence when value > GlobalBonusKnee => Math.Pow(
                value - GlobalBonusKnee,
                0.75
            ) + GlobalBonusKnee,
            _ => value,
        };

    /// <summary>Works the formula out from the base value and the modifiers as they are now.</summary>
    public double Get()
    {
        double flat = 0;
        double additive = 1;
        double multiplicative = 1;
        sumBySource?.Clear();
        foreach (var modifier in Modifiers)
        {
            switch (modifier.ModifierType)
            {
                case ModifierType.Flat:
                    flat += modifier.Value;
                    break;
                case ModifierType.PercentAdditive:
                    additive += modifier.Value;
                    break;
                case ModifierType.PercentMultiplicative:
                    multiplicative *= modifier.Value;
                    break;
                case ModifierType.PreAdditivePostMultiplicative:
                    sumBySource ??= [];
                    sumBySource[modifier.Source] = sumBySource.GetValueOrDefault(modifier.Source) + modifier.Value;
                    break;
            }
        }

        // Base 100, flat 20, additive 0.1 and 0.2 and a factor of 1.5 give 1.5 * 1.3 * 120 = 234.
        var result = multiplicative * (additive * (BaseValue + flat));
        if (sumBySource is not null)
        {
            // Two Item fractions of 0.1 and a Shop one of 0.5 multiply the result by 1.2 * 1.5 =
            // 1.8.
            foreach (var sum in sumBySource.Values)
                result *= 1 + sum;
        }
        return result;
    }

    public double GetPostFormulaMultiplier()
    {
        // Starts at 1 so that fractions add to a factor: 0.1 and 0.2 give 1.3, and none leaves the
        // curve's result alone.
        double multiplier = 1;
        foreach (var modifier in Modifiers)
        {
            if (modifier.ModifierType == ModifierType.PercentPostFormula)
                multiplier += modifier.Value;
        }
        return multiplier;
    }
}
