using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Game.Core.Formatting;

/// <summary>
/// Durations and ages as text. The formats below are written with the English unit letters; a language whose texts
/// name other letters for the four units shows those instead, and every other language shows these.
/// </summary>
public static partial class TimeLocalizer
{
    // The texts that name a unit's letter in the selected language.
    private static readonly Dictionary<char, string> UnitKeys = new()
    {
        ['d'] = "TIME_UNIT_DAYS",
        ['h'] = "TIME_UNIT_HOURS",
        ['m'] = "TIME_UNIT_MINUTES",
        ['s'] = "TIME_UNIT_SECONDS",
    };

    public const string timeformat_D_H_M_S = "{3}d {2}h {1}m {0}s";
    public const string timeformat_H_M_S = "{2}h {1}m {0}s";
    public const string timeformat_M_S = "{1}m {0}s";
    public const string timeformat_S = "{0}s";
    public const string timeformat_D_H = "{1}d {0}h";
    public const string timeformat_H_M = "{1}h {0}m";
    public const string timeformat_D = "{0}d";
    public const string timeformat_H = "{0}h";
    public const string timeformat_M = "{0}m";

    /// <summary>A duration: "2d 5h 7m 9s", or its two largest units in the short form.</summary>
    public static string GetFormatTime(float seconds, bool shortFormat = false)
    {
        if (seconds is not > 0)
            return Fill(timeformat_S, 0);
        var span = Durations.FromSeconds(seconds);
        var (d, h, m, s) = (span.Days, span.Hours, span.Minutes, span.Seconds);
        return span switch
        {
            { TotalDays: >= 1 } => shortFormat ? Fill(timeformat_D_H, h, d) : Fill(timeformat_D_H_M_S, s, m, h, d),
            { TotalHours: >= 1 } => shortFormat ? Fill(timeformat_H_M, m, h) : Fill(timeformat_H_M_S, s, m, h),
            { TotalMinutes: >= 1 } => Fill(timeformat_M_S, s, m),
            _ => shortFormat
                ? Rounded(span.TotalSeconds, timeformat_S)
                : string.Format(
                    CultureInfo.CurrentCulture,
                    Localized(timeformat_S),
                    (float)Math.Round(span.TotalSeconds, 2)
                ),
        };
    }

    /// <summary>A whole number of minutes, such as time gained: "30m" under an hour, the short form from one.</summary>
    public static string GetFormatMinutes(int minutes) =>
        minutes < 60
            ? Fill(timeformat_M, Math.Max(0, minutes))
            : GetFormatTime(minutes * (float)TimeSpan.SecondsPerMinute, shortFormat: true);

    /// <summary>How long ago something was, in one rounded unit.</summary>
    public static string GetFormatTime(GameTime pastTime, GameTime now) =>
        (now - pastTime) switch
        {
            { TotalDays: >= 1 and var days } => Rounded(days, timeformat_D),
            { TotalHours: >= 1 and var hours } => Rounded(hours, timeformat_H),
            { TotalMinutes: >= 1 and var minutes } => Rounded(minutes, timeformat_M),
            var span => Rounded(span.TotalSeconds, timeformat_S),
        };

    public static string GetFormatDate(GameTime gameTime) => gameTime.ToDateTime().ToShortDateString();

    // Whole numbers in plain digits, whatever the language.
    private static string Fill(string format, params object[] parts) =>
        string.Format(CultureInfo.InvariantCulture, Localized(format), parts);

    /// <summary>The format with the unit letters of the selected language, each one that follows a number.</summary>
    private static string Localized(string format) =>
        UnitLetter().Replace(format, match => "}" + Letter(match.Groups[1].Value[0]));

    private static string Letter(char unit) =>
        Texts.Has(UnitKeys[unit]) ? LocalizationStrings.Get(UnitKeys[unit]) : unit.ToString();

    [GeneratedRegex("}([dhms])")]
    private static partial Regex UnitLetter();

    private static string Rounded(double amount, string format) => Fill(format, (long)Math.Round(amount));
}
