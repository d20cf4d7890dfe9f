/*
 * Splits text into bars of words once, then hands them out bar by bar with their times. TryParse
 * alone calls the private constructor, and it refuses empty bars, so there is at least one bar and
 * each has a word or sign. In relies on this for its remainder and its divisions.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvane.Engine.Audio.Synthesis;

/// <summary>Bars split by "|", each divided evenly among its words. "-" holds the word before and "." rests.</summary>
public sealed class Pattern : IParsable<Pattern>
{
    private const string Hold = "-";
    private const string Rest = ".";

    private readonly string[][] bars;

    private Pattern(string[][] bars) => this.bars = bars;

    public int BarCount => bars.Length;

    internal int StepCount => bars.Sum(bar => bar.Length);
    internal IEnumerable<string> Words => bars.SelectMany(bar => bar).Where(word => word is not (Hold or Rest));

    public static Pattern Parse(string text, IFormatProvider? provider = null) =>
        TryParse(text, provider, out var pattern) ? pattern : throw new FormatException("a bar cannot be empty");

    public static bool TryParse(string? text, IFormatProvider? provider, [MaybeNullWhen(false)] out Pattern pattern)
    {
        string[][] bars =
        [
            .. (text ?? "").Split('|').Select(bar => bar.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)),
        ];
        // Null or empty text splits into one bar without words, so it fails here too.
        pattern = bars.All(bar => bar.Length > 0) ? new(bars) : null;
        return pattern is not null;
    }

    /// <summary>The words of a bar, timed in shares of it. The pattern repeats for ever.</summary>
    internal IEnumerable<(string Word, float Start, float Length)> In(int bar)
    {
        var words = bars[bar % bars.Length];
        for (var i = 0; i < words.Length; i++)
        {
            // Holds count only within their own bar: "C - . G" gives C at 0 for 0.5 and G at 0.75
            // for 0.25.
            var steps = 1 + words.Skip(i + 1).TakeWhile(word => word == Hold).Count();
            if (words[i] is not (Hold or Rest))
                yield return (words[i], (float)i / words.Length, (float)steps / words.Length);
        }
    }
}
