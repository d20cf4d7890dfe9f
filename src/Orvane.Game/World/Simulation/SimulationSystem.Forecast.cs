using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation.Estimates;

namespace Orvane.Game.World.Simulation;

// What a forecast needs: the model on projected stats, and its view of that hero.
public sealed partial class SimulationSystem
{
    /// <param name="stats">Kept, not copied: changes to it show in the next computation.</param>
    public void EnableForecast(IReadOnlyDictionary<StatType, double> stats) => Hero.ForecastStats = stats;

    public void DisableForecast() => Hero.ForecastStats = null;

    public List<SimulationDpsData> GetCurrentDpsData() => [.. Hero.Dps];

    public List<SimulationDpsData> GetCurrentDefenseData() => [.. Hero.Defense];

    public SimulationDpsData GetCurrentSimulationMultiplierData() => Hero.Multipliers;

    /// <summary>The furthest island that the hero is strong enough to open.</summary>
    public int GetForecastUnlockedLocationNumber()
    {
        var reached = playerModel.LastUnlockedLocation.Number;
        var bosses = Spawners
            .Registered.Where(spawner => spawner.Config.Gates.Count > 0)
            .OrderBy(spawner => spawner.Config.LocationNumber);
        foreach (var boss in bosses)
        {
            if (boss.Config.LocationNumber > reached || Fights.CalcDifficultSpawner(boss) > 1)
                break;

            reached = Math.Max(reached, LastIslands.OpenedWith(boss.Config.Gates.Max(gate => gate.NextLocationNumber)));
        }

        return reached;
    }
}
