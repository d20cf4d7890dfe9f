using System.Globalization;

namespace Orvane.Game.Core.Formatting;

/// <summary>Durations and ages as text. The unit letters are the same in every language.</summary>
public static class TimeLocalizer
{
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
            return "0s";
        var span = Durations.FromSeconds(seconds);
        var (d, h, m, s) = (span.Days, span.Hours, span.Minutes, span.Seconds);
        return span switch
        {
            { TotalDays: >= 1 } => shortFormat ? Fill(timeformat_D_H, h, d) : Fill(timeformat_D_H_M_S, s, m, h, d),
            { TotalHours: >= 1 } => shortFormat ? Fill(timeformat_H_M, m, h) : Fill(timeformat_H_M_S, s, m, h),
            { TotalMinutes: >= 1 } => Fill(timeformat_M_S, s, m),
            _ => shortFormat
                ? Rounded(span.TotalSeconds, timeformat_S)
                : string.Format(CultureInfo.CurrentCulture, timeformat_S, (float)Math.Round(span.TotalSeconds, 2)),
        };
    }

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
        string.Format(CultureInfo.InvariantCulture, format, parts);

    private static string Rounded(double amount, string format) => Fill(format, (long)Math.Round(amount));
}
