namespace Orvane.Game.Events;

/// <summary>Where the run of a live event stands. The numbers are saved.</summary>
public enum EventState
{
    NotStarted = 0,
    Ready = 1,
    Active = 2,
    Completed = 3,
    Claimed = 4,
}
