/*
 * Builds the text for a stat's value in two parts: the value, formatted by the stat's type, and a
 * coloured bonus when source-grouped modifiers add up to something visible. Percentages are held
 * as fractions and multiplied by 100 only when written.
 */
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;

namespace Orvane.Game.Player.StatsWindow;

/// <summary>Writes a stat's value the way its kind is read: as a number, a percentage, or both.</summary>
public static class StatText
{
    private const double SmallestBonus = 0.0001;

    public static string Of(Stat stat, UnitCore unit) => Value(stat, unit) + Bonus(stat);

    private static string Value(Stat stat, UnitCore unit)
    {
        // Reads the observable properties rather than the fast ones, so that code observing this
        // text can follow changes.
        var (value, specific) = (stat.Value, stat.SpecificValue);
        // The first matching arm wins. Types with a share show both numbers; the rest show the
        // specific value only when it differs. Without a curve or post-formula modifier the two
        // are exactly equal, so 0.25 reads "25%"; a post-formula fraction of 0.2 makes it "25%
        // (30%)". For GlobalDefence the multiplier is turned round, so 0.8 is shown as 20%.
        return stat.Type switch
        {
            StatType.GlobalAttack => WithShare(value, DamageCalculator.GetGlobalAttackMultiplier(unit)),
            StatType.GlobalDefence => WithShare(value, 1 - DamageCalculator.GetGlobalDefenceMultiplier(unit)),
            StatType.Evasion
            or StatType.CritChance
            or StatType.CritDamagePercent
            or StatType.SuperCritChance
            or StatType.SuperCritDamagePercent => WithShare(value, specific),
            _ when IsPercent(stat.Type) => specific == value
                ? Percent(value)
                : $"{Percent(value)} ({Percent(specific)})",
            _ => specific == value ? value.Format() : $"{value.Format()} ({specific.Format()})",
        };
    }

    private static string Bonus(Stat stat)
    {
        // Fractions of all sources are added for display, so 0.1 and 0.2 show as 30%.
        var sum = stat
            .Modifiers.Where(modifier => modifier.ModifierType == ModifierType.PreAdditivePostMultiplicative)
            .Sum(modifier => (double)modifier.Value);
        // The tolerance hides the bonus when the sum is zero or only a rounding remainder.
        return Math.Abs(sum) < SmallestBonus ? "" : $" <color=#00FF88>+{Percent(sum)}</color>";
    }

    private static bool IsPercent(StatType type) =>
        type
            is StatType.StabDamagePercent
                or StatType.CutDamagePercent
                or StatType.MagicDamagePercent
                or StatType.BuckshotDamagePercent
                or StatType.StabDefencePercent
                or StatType.CutDefencePercent
                or StatType.MagicDefencePercent
                or StatType.BuckshotDefencePercent
                or StatType.UniversalDefencePercent;

    private static string WithShare(double value, double share) => $"{value.Format()} ({Percent(share)})";

    private static string Percent(double share) => $"{(100 * share).Format()}%";
}
