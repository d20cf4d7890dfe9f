/*
 * Binds each value of the event bookkeeping to a named child node when the object is built; the
 * properties have no setters, so callers change the values inside them and not the bindings. The
 * names identify the stored data, so renaming one cuts its value off from what was kept under the
 * old name. Nothing is computed here.
 */
namespace Orvane.Game.Events;

/// <summary>The bookkeeping behind the reports of started, skipped and completed live events.</summary>
public sealed class EventAnalyticsUd : UdObject
{
    public EventAnalyticsUd(UdArgs args)
        : base(args)
    {
        LastScheduleCheckUtcSeconds = new(Child("last_schedule_check_utc_seconds"));
        LastOnlineUtcSeconds = new(Child("last_online_utc_seconds"));
        EventMobsKilled = new(Child("event_mobs_killed"));
        AdsWatched = new(Child("ads_watched"));
        PlaytimeMinutes = new(Child("playtime_minutes"));
        // The strings start out empty, not null, so "no event yet" reads as "".
        ActiveEventKey = new(Child("active_event_key"), "");
        ActiveScheduleStamp = new(Child("active_schedule_stamp"), "");
        LastCompletedId = new(Child("last_completed_id"), "");
        // Keyed by event, so one event's stamp does not overwrite another's.
        ReadyStampByEventKey = new(Child("ready_stamp_by_event_key"));
        LastSkippedStampByEventKey = new(Child("last_skipped_stamp_by_event_key"));
    }

    /// <summary>Missed windows are accounted for up to here.</summary>
    public UdValue<int> LastScheduleCheckUtcSeconds { get; }
    public UdValue<int> LastOnlineUtcSeconds { get; }
    public UdValue<int> EventMobsKilled { get; }
    public UdValue<int> AdsWatched { get; }
    public UdValue<int> PlaytimeMinutes { get; }
    public UdValue<string> ActiveEventKey { get; }
    public UdValue<string> ActiveScheduleStamp { get; }
    public UdValue<string> LastCompletedId { get; }
    public UdDictValue<string> ReadyStampByEventKey { get; }
    public UdDictValue<string> LastSkippedStampByEventKey { get; }
}
