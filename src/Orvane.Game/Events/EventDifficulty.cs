namespace Orvane.Game.Events;

/// <summary>How hard the player chose a live event to be. The numbers are saved.</summary>
public enum EventDifficulty
{
    None = -1,
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
