/*
 * Reports play time, each event carrying a single number. They derive straight from
 * BaseAnalyticsEvent, whose context is empty, so that number is the whole body.
 */
namespace Orvane.Game.Analytics.Reports;

/// <summary>Another minute was played.</summary>
public sealed class PlaytimeEvent(int playTime) : BaseAnalyticsEvent
{
    public override string Name => "playtime_event";

    /// <summary>
    /// The parameter is named playTime here but minutes in the active and idle reports, so a query
    /// across them must read both names.
    /// </summary>
    protected override EventParameters Members { get; } = new() { ["playTime"] = playTime };
}

/// <summary>Another minute was played without idling.</summary>
public sealed class ActivePlaytimeEvent(int playTime) : BaseAnalyticsEvent
{
    public override string Name => "active_playtime_event";

    protected override EventParameters Members { get; } = new() { ["minutes"] = playTime };
}

/// <summary>Another minute was spent idle.</summary>
public sealed class AfkPlaytimeEvent(int fakePlayTime) : BaseAnalyticsEvent
{
    public override string Name => "afk_playtime_event";

    protected override EventParameters Members { get; } = new() { ["minutes"] = fakePlayTime };
}

/// <summary>The total seconds played.</summary>
public sealed class PlaytimeSecondsEvent(int playTime) : BaseAnalyticsEvent
{
    public override string Name => "playtime_seconds_event";

    /// <summary>
    /// Unlike the other reports here, this one counts in seconds.
    /// </summary>
    protected override EventParameters Members { get; } = new() { ["seconds"] = playTime };
}
