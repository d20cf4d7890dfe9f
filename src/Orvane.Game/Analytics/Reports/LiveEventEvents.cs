/*
 * Describes how a live event starts, ends or passes by unstarted. All three reports take the
 * event's key as their name, so only the single outer member, "started", "completed" or "skipped",
 * tells them apart. The details sit in an object under that member.
 */
namespace Orvane.Game.Analytics.Reports;

/// <summary>A live event was started.</summary>
public sealed class EventStartedEvent(string eventKey, string schedule, string difficulty) : UserContextEventBase
{
    public override string Name => eventKey;

    /// <summary>
    /// Nesting keeps schedule and difficulty clear of the context's names. ToJson keeps the first
    /// parameter of a name, and Data comes last, so at the top level a name already used would be
    /// dropped.
    /// </summary>
    protected override EventParameters Data { get; } =
        new()
        {
            ["started"] = new EventParameters { ["schedule"] = schedule, ["difficulty"] = difficulty },
        };
}

/// <summary>The run of a live event ended.</summary>
public sealed class EventCompletedEvent(
    string eventKey,
    string schedule,
    string difficulty,
    string result,
    int miniBossesDefeated,
    int eventMobsKilled,
    int playtimeMinutes,
    int adsWatched
) : UserContextEventBase
{
    public override string Name => eventKey;

    protected override EventParameters Data { get; } =
        new()
        {
            ["completed"] = new EventParameters
            {
                ["schedule"] = schedule,
                ["difficulty"] = difficulty,
                ["result"] = result,
                ["mini_bosses_defeated"] = miniBossesDefeated,
                ["event_mobs_killed"] = eventMobsKilled,
                ["playtime_minutes"] = playtimeMinutes,
                ["ads_watched"] = adsWatched,
            },
        };
}

/// <summary>The window of a live event closed unstarted.</summary>
public sealed class EventSkippedEvent(string eventKey, string schedule, bool online) : UserContextEventBase
{
    public override string Name => eventKey;

    /// <summary>
    /// For a player who was online the body ends in {"skipped":{"schedule":...,"online":true}};
    /// online is written when false as well.
    /// </summary>
    protected override EventParameters Data { get; } =
        new()
        {
            ["skipped"] = new EventParameters { ["schedule"] = schedule, ["online"] = online },
        };
}
