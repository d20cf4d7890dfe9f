using Orvane.Game.Events.Configuration;

namespace Orvane.Game.Events.Schedule;

/// <summary>Tells how long an event still runs, and which one opens next.</summary>
public sealed class EventTimeCalculator
{
    private const int SearchDays = 366;

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Inject]
    private ITimeService timeService = null!;

    private IReadOnlyList<EventModel> events = [];
    private Func<string, DateTime, bool> isSlotLocked = null!;

    private DateTime Now => timeService.Now.ToDateTime();

    /// <summary>The day filter. Its count starts again with every year.</summary>
    public static bool IsValidDay(DateTime date, int intervalDays) =>
        intervalDays <= 0 || date.DayOfYear % (intervalDays + 1) == 0;

    /// <summary>What is left, at a time of day, of the extra time that follows a window's end.</summary>
    public static TimeSpan GetRemainingExtraTime(TimeSpan currentTime, TimeSpan endTime, TimeSpan extraDuration)
    {
        var sinceEnd = currentTime >= endTime ? currentTime - endTime : currentTime + Day - endTime;
        return AtLeastZero(extraDuration - sinceEnd);
    }

    /// <summary>What is left of the first window that is open or in its extra time. The day filter plays no part.</summary>
    public static TimeSpan GetTimeLeftInWindow(EventModel model, TimeSpan timeOfDay)
    {
        foreach (var window in model.Def.StartIntervals)
        {
            var end = window.EndTime;
            if (window.IsActiveAt(timeOfDay))
                return (end > timeOfDay ? end : end + Day) - timeOfDay + model.ExtraTime;
            if (GetRemainingExtraTime(timeOfDay, end, model.ExtraTime) is { Ticks: > 0 } left)
                return left;
        }
        return TimeSpan.Zero;
    }

    public void Initialize(IReadOnlyList<EventModel> allEvents, Func<string, DateTime, bool> isSlotLockedFunc) =>
        (events, isSlotLocked) = (allEvents, isSlotLockedFunc);

    public TimeSpan GetTimeUntilEventEnds(EventModel model) =>
        model is { IsActive: true, EndsAt: { } end }
            ? AtLeastZero(end - Now)
            : GetTimeLeftInWindow(model, Now.TimeOfDay);

    /// <summary>The start of the window's next free slot; it lies in the past while that slot is open.</summary>
    public DateTime? GetNextStartTime(
        string eventKey,
        DateTime todayUtc,
        DateTime nowUtc,
        EventTimeInterval interval,
        int intervalDays
    )
    {
        var isOverForToday = !interval.IsActiveAt(nowUtc.TimeOfDay) && nowUtc.TimeOfDay >= interval.StartTime;
        for (var days = isOverForToday ? 1 : 0; days <= SearchDays; days++)
        {
            var day = todayUtc.AddDays(days);
            if (IsValidDay(day, intervalDays) && !isSlotLocked(eventKey, day + interval.StartTime))
                return day + interval.StartTime;
        }
        return null;
    }

    /// <summary>Of two that open together, the one listed first.</summary>
    public (EventModel? Event, DateTime? Start) FindNextEvent(Func<EventModel, bool> isUnlockedFunc)
    {
        var now = Now;
        (EventModel? Event, DateTime? Start) best = default;
        for (var i = 0; i < events.Count; i++)
        {
            var model = events[i];
            if (!isUnlockedFunc(model))
                continue;
            foreach (var window in model.Def.StartIntervals)
            {
                if (
                    GetNextStartTime(model.Key, now.Date, now, window, model.Def.IntervalDays) is { } start
                    && (best.Start is null || start < best.Start)
                )
                    best = (model, start);
            }
        }
        return best;
    }

    public TimeSpan GetTimeUntilNextEvent(Func<EventModel, bool> isUnlockedFunc) =>
        FindNextEvent(isUnlockedFunc).Start is { } start ? AtLeastZero(start - Now) : TimeSpan.Zero;

    private static TimeSpan AtLeastZero(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;
}
