using Orvane.Game.Events.Schedule;
using Orvane.Game.Player.Combat;

namespace Orvane.Game.Events.Configuration;

/// <summary>Everything a designer sets on one live event.</summary>
public sealed partial class EventConfig : Asset
{
    public string Key = "";
    public List<string> Currencies = [];

    /// <summary>The island that the player must have unlocked.</summary>
    public int RequiredLocationNumber;

    /// <summary>The daily windows in which the event can be started.</summary>
    public List<EventTimeInterval> StartIntervals = [];

    /// <summary>How many days are left out between two on which the windows count.</summary>
    public int IntervalDays;
    public List<WeaponType> PossibleWeapons = [];
    public List<WeaponType> PossibleResists = [];
    public EventWeaponResistMode WeaponResistMode;

    /// <summary>Stands in for the difficulties of the roster event.</summary>
    public CrystalEventRosterConfig? CrystalRoster;
    public List<EventDifficultySettings> DifficultySettings = [];
    public List<EventBoosterDef> Boosters = [];

    public string EventStartViewKey = "ui/events/start";
    public string EventProgressViewKey = "ui/events/progress";
    public string EventEndViewKey = DefaultEndViewKey;
    public string EventTutorialViewKey = DefaultTutorialViewKey;
    public string EventTimeIsOverViewKey = "ui/events/time_is_over";

    public const string DefaultEndViewKey = "ui/events/end";
    public const string DefaultTutorialViewKey = "ui/events/tutorial";

    public EventDifficultySettings? GetDifficultySettings(EventDifficulty difficulty)
    {
        foreach (var settings in DifficultySettings)
        {
            if (settings.Difficulty == difficulty)
                return settings;
        }
        return null;
    }

    public bool HasDifficulty(EventDifficulty difficulty) => GetDifficultySettings(difficulty) is not null;

    /// <summary>The first window that is open at this moment, if its date passes the day filter.</summary>
    public EventTimeInterval? FindOpenWindow(DateTime utc)
    {
        if (!EventTimeCalculator.IsValidDay(utc, IntervalDays))
            return null;
        foreach (var window in StartIntervals)
        {
            if (window.IsActiveAt(utc.TimeOfDay))
                return window;
        }
        return null;
    }
}
