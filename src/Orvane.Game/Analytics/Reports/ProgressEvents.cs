namespace Orvane.Game.Analytics.Reports;

/// <summary>A gate opened for the first time.</summary>
public sealed class GateOpenEvent(string locationNumber, string key) : UserContextEventBase
{
    public override string Name => "gate_open";

    /// <summary>The gate's save key. The report leaves it out: the location number says where the player got to.</summary>
    public string Key { get; } = key;

    protected override EventParameters Members { get; } = new() { ["opened_location_number"] = locationNumber };
}

/// <summary>An item evolved.</summary>
public sealed class ItemEvolveEvent(string key) : UserContextEventBase
{
    public override string Name => "evolve_item";

    protected override EventParameters Members { get; } = new() { ["item_key"] = key };
}

/// <summary>The player was killed.</summary>
public sealed class PlayerDieEvent(string enemy, int locationNumber) : BaseAnalyticsEvent
{
    public override string Name => "player_die";

    protected override EventParameters Members { get; } =
        new() { ["enemy"] = enemy.Replace("(Clone)", ""), ["location_number"] = locationNumber };
}

/// <summary>Tiers of the level pass were completed or left behind.</summary>
public sealed class LevelPassTierEvent(IReadOnlyList<string> skipped, IReadOnlyList<string> completed)
    : UserContextEventBase
{
    public override string Name => "level_pass";

    protected override EventParameters Data { get; } =
        new EventParameters()
            .WithIf(skipped.Count > 0, "skipped", Flags(skipped))
            .WithIf(completed.Count > 0, "completed", Flags(completed));

    private static EventParameters Flags(IEnumerable<string> tierKeys)
    {
        var flags = new EventParameters();
        foreach (var key in tierKeys)
            flags[key] = true;
        return flags;
    }
}

/// <summary>The player's stat bonuses, nested by where they came from.</summary>
public sealed class SnapshotStatsEvent(EventParameters snapshot) : UserContextEventBase
{
    public override string Name => "snapshot_stats";

    protected override EventParameters Data { get; } = snapshot;
}
