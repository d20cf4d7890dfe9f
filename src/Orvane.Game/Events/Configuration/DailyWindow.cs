namespace Orvane.Game.Events.Configuration;

/// <summary>A stretch of every day, in UTC. It runs past midnight if it ends earlier than it starts.</summary>
public abstract class DailyWindow
{
    public int StartHour;
    public int StartMinute;
    public int EndHour;
    public int EndMinute;

    public TimeSpan StartTime => new(StartHour, StartMinute, 0);
    public TimeSpan EndTime => new(EndHour, EndMinute, 0);
    public bool CrossesMidnight => StartTime > EndTime;

    protected bool Contains(TimeSpan time) =>
        CrossesMidnight ? time >= StartTime || time < EndTime : time >= StartTime && time < EndTime;
}
