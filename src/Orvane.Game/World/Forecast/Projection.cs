using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.World.Forecast;

/// <summary>A hero that grows by farming alone. It borrows the farming-rate model, and gives it back as it was.</summary>
internal sealed class Projection : IDisposable
{
    // No player farms without a break.
    private const double FarmingShare = 0.9;

    private static readonly StatType[] StatTypes = Enum.GetValues<StatType>();

    private readonly SimulationSystem model;
    private readonly Dictionary<StatType, double> projected;
    private readonly List<SimulationItemData> items;
    private readonly KeyValuePair<StatType, double>[] ratesBefore;
    private readonly IReadOnlyDictionary<StatType, double>? outerForecast;
    private float minute;

    public Projection(SimulationSystem model)
    {
        this.model = model;
        projected = StatTypes.ToDictionary(stat => stat, model.Player.GetStatValue);
        items = model.Hero.ListItems();
        ratesBefore = [.. model.RPMCalculatedValue];
        outerForecast = model.Hero.ForecastStats;
        model.EnableForecast(projected);
    }

    /// <summary>The rates at the minute reached.</summary>
    public Dictionary<StatType, double> Rates { get; private set; } = [];

    public SimulationSnapshot AdvanceTo(float nextMinute)
    {
        foreach (var (stat, rate) in Rates)
            projected[stat] += rate * Math.Max(0, nextMinute - minute) * FarmingShare;
        minute = nextMinute;

        // Left in place, the last step's rates would be a floor for this one's.
        model.RPMCalculatedValue.Clear();
        model.CalculateRPMValue();
        Rates = new(model.RPMCalculatedValue);

        return new SimulationSnapshot
        {
            Playtime = minute,
            Location = model.GetForecastUnlockedLocationNumber(),
            Stats = [.. StatTypes.Select(Describe)],
            Items = items,
            DpsData = model.GetCurrentDpsData(),
            DefenseData = model.GetCurrentDefenseData(),
            SimulationMultiplierData = model.GetCurrentSimulationMultiplierData(),
        };
    }

    public void Dispose()
    {
        // A forecast that is built within one call may have run between two steps of another.
        if (outerForecast is null)
            model.DisableForecast();
        else
            model.EnableForecast(outerForecast);

        model.RPMCalculatedValue.Clear();
        foreach (var (stat, rate) in ratesBefore)
            model.RPMCalculatedValue[stat] = rate;

        // A refresh that is under way would turn the projected estimates into rates, and rates never fall.
        model.CalculateSimulationData();
    }

    private SimulationStatData Describe(StatType stat)
    {
        var rate = Rates.GetValueOrDefault(stat);
        return new(stat, projected[stat], rate, rate);
    }
}
