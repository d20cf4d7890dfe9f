using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Simulation;

/// <summary>The hero at one moment of a bot run or a forecast.</summary>
public sealed record SimulationSnapshot
{
    /// <summary>In minutes.</summary>
    public float Playtime { get; init; }

    /// <summary>The furthest island that is open.</summary>
    public int Location { get; init; }
    public List<SimulationStatData> Stats { get; init; } = [];
    public List<SimulationItemData> Items { get; init; } = [];
    public List<SimulationDpsData> DpsData { get; init; } = [];
    public List<SimulationDpsData> DefenseData { get; init; } = [];
    public SimulationDpsData SimulationMultiplierData { get; init; }

    // Each of these is all zero where the snapshot has no such entry.
    public SimulationStatData StatOf(StatType type) => Stats.Find(stat => stat.Key == type);

    public double DpsOf(WeaponType type) => DpsData.Find(data => data.WeaponType == type).Value;

    public double DefenseOf(WeaponType type) => DefenseData.Find(data => data.WeaponType == type).Value;
}

/// <summary>A stat's total, its gain per minute now, and the largest gain per minute so far.</summary>
public record struct SimulationStatData(StatType Key, double Value, double CurrentGpm = 0, double MaxGpm = 0);

/// <summary>An owned item.</summary>
public record struct SimulationItemData(string Key, int Level);
