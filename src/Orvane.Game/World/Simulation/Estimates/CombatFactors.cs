using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>What a hero's chances and global bonuses make of the average hit.</summary>
public readonly record struct CombatFactors(double DodgeChance, double Crit, double GlobalAttack, double GlobalDefence)
{
    private const double Percent = 0.01;

    /// <param name="specific">Gives a stat's value after its curve.</param>
    public static CombatFactors Of(Func<StatType, double> specific) =>
        new(
            specific(StatType.Evasion),
            specific(StatType.CritChance) * (specific(StatType.CritDamagePercent) - 1) + 1,
            specific(StatType.GlobalAttack) * Percent + 1,
            1 / (specific(StatType.GlobalDefence) * Percent + 1)
        );
}
