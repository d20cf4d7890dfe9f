namespace Orvane.Game.Player.Combat;

public static partial class DamageCalculator
{
    // Beyond any fight, and small enough to survive being stored in single precision.
    private const double StrongestAttack = 1e36;

    /// <summary>What gets through flat defence. It falls smoothly, to nothing at a defence of four times the attack.</summary>
    public static double ApplyDamageDefense(double attackDamage, double flatDefense)
    {
        if (attackDamage <= 0)
            return 0;
        var ratio = flatDefense / attackDamage;
        return attackDamage * Math.Exp(-0.75 * ratio) * Math.Max(0, 1 - 0.25 * ratio);
    }

    /// <summary>The attack that deals this damage through the defences.</summary>
    public static double SolveAttackDamageForIncomingDamage(
        double targetIncomingDamage,
        double flatDefense,
        double percentMultiplier
    ) => SolveAttackDamage(targetIncomingDamage, attack => ApplyDamageDefense(attack, flatDefense) * percentMultiplier);

    /// <summary>
    /// The least attack, to within 1, at which a rising function reaches the target. Where nothing reaches it, the
    /// answer is merely very large.
    /// </summary>
    public static double SolveAttackDamage(double targetIncomingDamage, Func<double, double> forward)
    {
        double high = 1;
        while (high < StrongestAttack && forward(high) < targetIncomingDamage)
            high *= 2;

        // Large doubles lie more than 1 apart, so the search also ends when there is none between its bounds.
        double low = 0;
        for (var middle = high / 2; high - low > 1 && low < middle && middle < high; middle = (low + high) / 2)
        {
            if (forward(middle) < targetIncomingDamage)
                low = middle;
            else
                high = middle;
        }
        return high;
    }
}
