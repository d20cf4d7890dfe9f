namespace Orvane.Game.Events.Configuration;

/// <summary>A daily window that is open all day if it ends when it starts.</summary>
public sealed class EventTimeWindow : DailyWindow
{
    public bool IsActiveAt(DateTime utc) => StartTime == EndTime || Contains(utc.TimeOfDay);
}
