/*
 * Keeps the state behind the events' analytics. MarkReady stamps the opening of a window,
 * OnEventStarted copies that stamp to the run and zeroes its counters, the counting methods add to
 * them, and ReportCompleted sends them with the stamp. Skips are reported from two sides: when a
 * ready event expires, and for windows that ended between the last schedule check and now.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Schedule;

namespace Orvane.Game.Events.Reporting;

/// <summary>Reports, for every window, whether the event was started or skipped, and for every run how it went.</summary>
public sealed class EventAnalyticsModel(Lifetime lifetime) : Model<EventAnalyticsUd>(lifetime)
{
    [Inject]
    private IAnalyticsWrapper analytics = null!;

    [Inject]
    private ITimeService timeService = null!;

    public int LastOnlineUtcSeconds => Data.LastOnlineUtcSeconds.Value;

    /// <summary>
    /// Moves the schedule check along with the online time, so that ReportOfflineSkipped does not
    /// search time spent in the game. That search has to run before a session's first heartbeat,
    /// which would set the check to now and leave no span to search.
    /// </summary>
    public void HeartbeatUtc(int nowUtcSeconds)
    {
        Data.LastOnlineUtcSeconds.Value = nowUtcSeconds;
        MarkScheduleCheckUtc(nowUtcSeconds);
    }

    public void MarkScheduleCheckUtc(int nowUtcSeconds) => Data.LastScheduleCheckUtcSeconds.Value = nowUtcSeconds;

    public void MarkReady(EventModel model, DateTime nowUtc)
    {
        // The stamp is taken while the window is open, because neither a start nor an expiry looks
        // the window up again. With no open window the earlier stamp stays.
        if (model.Def.FindOpenWindow(nowUtc) is { } window)
            Data.ReadyStampByEventKey[model.Key] = Stamp(window, window.ClosesOn(nowUtc));
    }

    public void OnEventStarted(EventModel model)
    {
        var stamp = StampIn(Data.ReadyStampByEventKey, model);
        Data.ActiveEventKey.Value = model.Key;
        Data.ActiveScheduleStamp.Value = stamp;
        (Data.EventMobsKilled.Value, Data.AdsWatched.Value, Data.PlaytimeMinutes.Value) = (0, 0, 0);
        // Without a ready stamp the event still becomes the active one with zeroed counters, but
        // no start is sent.
        if (stamp != "")
            analytics.Send(new EventStartedEvent(model.Key, stamp, model.Difficulty.ToString()));
    }

    public void ReportReadyExpiredAsSkippedOnline(EventModel model)
    {
        var stamp = StampIn(Data.ReadyStampByEventKey, model);
        if (stamp != "" && stamp != StampIn(Data.LastSkippedStampByEventKey, model))
            ReportSkipped(model, stamp, online: true);
    }

    /// <summary>Reports the windows that closed while the game was not running.</summary>
    public void ReportOfflineSkipped(EventsRepository eventsRepository)
    {
        var now = timeService.Now.ToDateTime();
        // At zero no check has been stored yet, so there is no span to search and only the check
        // time is set.
        if (Data.LastScheduleCheckUtcSeconds.Value is > 0 and var lastCheck)
        {
            foreach (var model in eventsRepository.Events.Where(eventsRepository.IsEventUnlocked))
                ReportMissedWindows(model, UnixSeconds.ToUtc(lastCheck), now);
        }
        MarkScheduleCheckUtc(UnixSeconds.Of(now));
    }

    public void IncrementEventMobKilled(string? eventKey) => Count(Data.EventMobsKilled, eventKey, 1);

    public void IncrementAdsWatched(string? eventKey) => Count(Data.AdsWatched, eventKey, 1);

    public void AddPlaytimeMinutes(string? eventKey, int minutes) => Count(Data.PlaytimeMinutes, eventKey, minutes);

    /// <summary>Sends the report once for each run.</summary>
    public void ReportCompleted(EventModel completed)
    {
        // The activation time tells two runs of the same event apart. Only the latest id is kept,
        // which is enough to stop a repeated claim of that run.
        var id = $"{completed.Key}_{completed.Data.ActivatedAtSeconds.Value}";
        if (Data.LastCompletedId.Value == id)
            return;

        analytics.Send(
            new EventCompletedEvent(
                completed.Key,
                Data.ActiveScheduleStamp.Value,
                completed.Difficulty.ToString(),
                completed.IsProgressComplete ? "win" : "lose",
                completed.Progress,
                Data.EventMobsKilled.Value,
                Data.PlaytimeMinutes.Value,
                Data.AdsWatched.Value
            )
        );
        Data.LastCompletedId.Value = id;
    }

    /// <summary>Names one opening of a window, by its start hour and the date on which it ends.</summary>
    private static string Stamp(EventTimeInterval window, DateTime endDate) =>
        $"{window.StartHour:D2}_{endDate.Day:D2}_{endDate.Month:D2}_{endDate.Year % 100:D2}";

    private static string StampIn(UdDictValue<string> stamps, EventModel model) =>
        stamps.TryGetValue(model.Key, out var stamp) ? stamp ?? "" : "";

    private void ReportMissedWindows(EventModel model, DateTime lastCheck, DateTime now)
    {
        for (var date = lastCheck.Date.AddDays(-1); date <= now.Date; date = date.AddDays(1))
        {
            if (!EventTimeCalculator.IsValidDay(date, model.Def.IntervalDays))
                continue;
            foreach (var window in model.Def.StartIntervals)
            {
                var end = date + window.EndTime;
                // Takes ends after the last check, up to and including now. With checks at 10:00
                // and 12:00, an end at 12:00 is reported and one at 10:00 is not, since it
                // belonged to the check before.
                if (lastCheck < end && end <= now)
                    ReportSkipped(model, Stamp(window, date), online: false);
            }
        }
    }

    private void ReportSkipped(EventModel model, string stamp, bool online)
    {
        analytics.Send(new EventSkippedEvent(model.Key, stamp, online));
        // ReportReadyExpiredAsSkippedOnline compares against this, so an opening already reported
        // offline is not sent again when its ready event expires.
        Data.LastSkippedStampByEventKey[model.Key] = stamp;
    }

    private void Count(UdValue<int> counter, string? eventKey, int amount)
    {
        // The counters belong to the event last started, so amounts for another key, or for none,
        // are dropped.
        if (amount > 0 && !string.IsNullOrEmpty(eventKey) && eventKey == Data.ActiveEventKey.Value)
            counter.Value += amount;
    }
}
