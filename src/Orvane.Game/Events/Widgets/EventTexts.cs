/*
 * Looks up localized phrases and fills their placeholders for the event screens and the HUD
 * button. Methods that take a run or a difficulty build the string key or the number from it and
 * leave the rest to the general ones.
 */
namespace Orvane.Game.Events.Widgets;

/// <summary>The phrases that several event screens share.</summary>
internal static class EventTexts
{
    public static string Title(EventModel run) => LocalizationStrings.Get($"EVENT_TITLE_{run.Key}");

    /// <summary>
    /// The enum member's name is part of the key, so renaming a member means renaming its string
    /// too.
    /// </summary>
    public static string Name(EventDifficulty difficulty) => LocalizationStrings.Get($"EVENT_DIFFICULTY_{difficulty}");

    /// <summary>
    /// Halves go to the even neighbour: 0.125 is 12.5 and gives 12.
    /// </summary>
    public static int Percent(EventModel run) => (int)MathF.Round(run.ProgressNormalized * 100);

    public static string Progress(EventModel run) => With("EVENT_PROGRESS", Percent(run));

    public static string With(string key, int value) => LocalizationStrings.Get(key).Replace("{value}", $"{value}");

    /// <summary>
    /// The first replacement cannot touch {value_max}, as its closing brace comes later.
    /// </summary>
    public static string With(string key, int value, int max) => With(key, value).Replace("{value_max}", $"{max}");

    public static string Seconds(int seconds) => TimeLocalizer.GetFormatTime(seconds, shortFormat: true);

    /// <summary>How long a run goes on once it is started, as its start screen says.</summary>
    public static string Lasts(string duration) =>
        LocalizationStrings.Get("EVENT_RUN_LASTS").Replace("{value}", duration);

    /// <summary>
    /// Five minutes are formatted as 300 seconds.
    /// </summary>
    public static string Minutes(int minutes) => Seconds(minutes * (int)TimeSpan.SecondsPerMinute);
}
