namespace Orvane.Game.World.Simulation;

/// <summary>The snapshots of a run, kept as content.</summary>
public sealed class SimulationData : Asset
{
    public List<SimulationSnapshot> Snapshots { get; init; } = [];

    /// <summary>The nearest snapshot, the earlier of two as near; an empty one when there is none.</summary>
    public SimulationSnapshot GetByPlayTime(float playTime) =>
        Snapshots.MinBy(snapshot => Math.Abs(snapshot.Playtime - playTime)) ?? new();
}
