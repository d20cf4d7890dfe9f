using Orvane.Game.Player.Combat;

namespace Orvane.Game.World.Simulation;

/// <summary>
/// The hero's damage per second or flat defence for one kind of attack; or else, with only the other members set, what
/// the abilities of its items are taken to be worth.
/// </summary>
public record struct SimulationDpsData(WeaponType WeaponType, double Value)
{
    public double SimulationDpsTotalMultiplier { get; set; }
    public double SimulationReductionMultiplier { get; set; }

    /// <summary>The share of dealt damage that comes back as health.</summary>
    public double SimulatuonLifeSteelFromDmg { get; set; }

    /// <summary>The share of full health that comes back in each second of a fight.</summary>
    public double SimulatuonLifeSteelFromHP { get; set; }

    /// <summary>The health regained in each second of a fight.</summary>
    public readonly double BattleRegen(double regen, double dps, double health) =>
        regen + SimulatuonLifeSteelFromDmg * dps + SimulatuonLifeSteelFromHP * health;
}
