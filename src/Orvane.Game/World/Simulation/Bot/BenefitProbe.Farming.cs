using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation.Estimates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Bot;

// The measure of how well the hero farms.
public sealed partial class BenefitProbe
{
    private const double DpsPerArmor = 3;
    private const float RestSeconds = 5;
    private const double LeastEfficiency = 0.01f;
    private const double LeastCost = 0.0001f;

    // A hero that can fight for this long on one health bar counts as half efficient.
    private const double HalfEfficientSeconds = 60;

    private double Speed => system.Player.Unit.GetStatSpecificValue(StatType.MovementSpeed);

    /// <summary>The seconds needed for so much walking and damage, stretched by rests. Less is better.</summary>
    public double CalculateFarmPotencial(EnemySpawner spawner, double totalPath, double totalDamage) =>
        (totalPath / Speed + totalDamage / (GetTotalDPS() + FightEstimates.LeastDps))
        / (GetFightEfficiency(spawner) + LeastEfficiency);

    /// <summary>From 0, as for a spawner with no unit alive, up towards 1 for fights that cost no health.</summary>
    public double GetFightEfficiency(EnemySpawner spawner)
    {
        if (!spawner.AnyoneAlive)
            return 0;

        var cost = system.Fights.CalcDifficultSpawner(spawner, RestSeconds) + LeastCost;
        var dps = system.Fights.GetDpsAgainstSpawner(spawner, isFast: false) + FightEstimates.LeastDps;
        var secondsPerHealthBar = spawner.Config.BaseStat(StatType.Health) * spawner.Config.Count / dps / cost;
        return secondsPerHealthBar / (secondsPerHealthBar + HalfEfficientSeconds);
    }

    /// <summary>Of every owned weapon, with the flat defences counted in.</summary>
    public double GetTotalDPS() =>
        DpsPerArmor * GetTotalArmor() + system.Player.Items.Where(item => !item.IsArmor).Sum(system.Hero.DpsOf);

    public double GetTotalArmor() =>
        system.Player.GetStatValue(StatType.CutDefenceFlat)
        + system.Player.GetStatValue(StatType.StabDefenceFlat)
        + system.Player.GetStatValue(StatType.BuckshotDefenceFlat);
}
