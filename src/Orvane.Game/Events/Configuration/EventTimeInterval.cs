namespace Orvane.Game.Events.Configuration;

/// <summary>A daily window of an event. One that ends when it starts is never open.</summary>
public sealed class EventTimeInterval : DailyWindow
{
    public string Preview => $"{StartHour:D2}:{StartMinute:D2} — {EndHour:D2}:{EndMinute:D2} UTC";

    public bool IsActiveAt(TimeSpan timeOfDay) => Contains(timeOfDay);

    /// <summary>The date on which the opening that holds this moment began.</summary>
    public DateTime OpenedOn(DateTime utc) =>
        CrossesMidnight && utc.TimeOfDay < EndTime ? utc.Date.AddDays(-1) : utc.Date;

    /// <summary>The date on which the opening that holds this moment ends.</summary>
    public DateTime ClosesOn(DateTime utc) => OpenedOn(utc).AddDays(CrossesMidnight ? 1 : 0);
}
