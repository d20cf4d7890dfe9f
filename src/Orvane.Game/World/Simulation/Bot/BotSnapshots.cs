/*
 * Samples the hero into the config's snapshot list, measuring each sample against the one before.
 * MakeSnapshot decides whether one is due and appends what Describe builds. Describe alone records
 * nothing, so BotRun can also use it to picture the hero before a fight.
 */
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>Records the hero against playtime: every minute at the start, where it changes fastest, and then less often.</summary>
public sealed class BotSnapshots(SimulationSystem system)
{
    private const float DenseMinutes = 20;

    public void MakeSnapshot()
    {
        var config = system.Config;
        // SnapshotInterval is in seconds, so 300 means 5 minutes.
        var spacing = config.CurrentPlaytime <= DenseMinutes ? 1 : config.SnapshotInterval / BotTime.Minute;
        if (config.Snapshots is [.., var last] && config.CurrentPlaytime < last.Playtime + spacing)
            return;

        system.Fights.Rebuild();
        // Describe has to run before the add, since it takes its gains against the list's last
        // entry.
        config.Snapshots.Add(Describe());
    }

    /// <summary>The hero now, with its gains since the last recorded snapshot.</summary>
    public SimulationSnapshot Describe() =>
        new()
        {
            Playtime = system.Config.CurrentPlaytime,
            Location = system.Player.LastUnlockedLocation.Number,
            Stats = system.Player.Unit.Stats.ConvertAll(Describe),
            Items = system.Hero.ListItems(),
            DpsData = system.GetCurrentDpsData(),
            DefenseData = system.GetCurrentDefenseData(),
            SimulationMultiplierData = system.GetCurrentSimulationMultiplierData(),
        };

    private SimulationStatData Describe(Stat stat)
    {
        if (system.Config.Snapshots is not [.., var last])
            return new(stat.Type, stat.FastValue);

        var before = last.StatOf(stat.Type);
        var minutes = system.Config.CurrentPlaytime - last.Playtime;
        // From 100 to 130 over 2 minutes is a gain of 15. With no time elapsed the earlier rate is
        // kept, which avoids dividing by zero.
        var gain = minutes > 0 ? (stat.FastValue - before.Value) / minutes : before.CurrentGpm;
        return new(stat.Type, stat.FastValue, gain, Math.Max(gain, before.MaxGpm));
    }
}
