namespace Orvane.Game.Events;

/// <summary>The events that the code knows by name.</summary>
public static class EventKeys
{
    public const string Crystal = "crystal_event";
    public const string CrystalRoster = "crystal_event_roster";

    public static bool IsCrystal(string? key) => key is Crystal or CrystalRoster;
}
