using System.Globalization;

namespace Orvane.Game.Core.Formatting;

/// <summary>Durations and ages as text. The unit letters are the same in every language.</summary>
public static class TimeLocalizer
{
    /// <summary>A duration: "2d 5h 7m 9s", or its two largest units in the short form.</summary>
    public static string GetFormatTime(float seconds, bool shortFormat = false)
    {
        if (seconds is not > 0)
            return "0s";
        var span = Durations.FromSeconds(seconds);
        var (d, h, m, s) = (span.Days, span.Hours, span.Minutes, span.Seconds);
        return span switch
        {
            { TotalDays: >= 1 } => shortFormat ? $"{d}d {h}h" : $"{d}d {h}h {m}m {s}s",
            { TotalHours: >= 1 } => shortFormat ? $"{h}h {m}m" : $"{h}h {m}m {s}s",
            { TotalMinutes: >= 1 } => $"{m}m {s}s",
            _ => shortFormat ? Rounded(span.TotalSeconds, 's') : $"{(float)Math.Round(span.TotalSeconds, 2)}s",
        };
    }

    /// <summary>How long ago something was, in one rounded unit.</summary>
    public static string GetFormatTime(GameTime pastTime, GameTime now) =>
        (now - pastTime) switch
        {
            { TotalDays: >= 1 and var days } => Rounded(days, 'd'),
            { TotalHours: >= 1 and var hours } => Rounded(hours, 'h'),
            { TotalMinutes: >= 1 and var minutes } => Rounded(minutes, 'm'),
            var span => Rounded(span.TotalSeconds, 's'),
        };

    public static string GetFormatDate(GameTime gameTime) => gameTime.ToDateTime().ToShortDateString();

    private static string Rounded(double amount, char unit) =>
        string.Create(CultureInfo.InvariantCulture, $"{(long)Math.Round(amount)}{unit}");
}
