using System.Globalization;
using System.Text;

namespace Orvane.Game.Core.Formatting;

/// <summary>The game's one way to write a number for players, and its roll of a chance.</summary>
public static class DoubleExtensions
{
    private const int Thousand = 1000;

    // The lowest double, written out in full.
    private const int LongestText = 320;

    /// <summary>The suffix of each power of a thousand, up to 10^63.</summary>
    public static readonly IReadOnlyList<string> Suffixes =
    [
        "",
        "K",
        "M",
        "B",
        "T",
        .. Enumerable.Range('a', 'q' - 'a' + 1).Select(letter => new string((char)letter, 2)),
    ];

    /// <summary>The one builder that every number is formatted in, so formatting must not nest.</summary>
    public static StringBuilder SharedStringBuilder => PerRun<Shared>.Value.Builder;

    /// <summary>About three digits and a suffix: 12.3, 1.25K, 3.4aa. Negative numbers get no suffix.</summary>
    public static string Format(this double number) => number.FormatNonAlloc().Builder.ToString();

    public static string Format(this float number) => Format((double)number);

    public static string Format(this int number) => Format((double)number);

    /// <summary>Appends the same text to a builder.</summary>
    public static void Format(this double number, StringBuilder sb)
    {
        if (!double.IsFinite(number))
        {
            sb.Append(NonFiniteText(number));
            return;
        }
        var power = number < Thousand ? 0 : Math.Min((int)Math.Log10(number) / 3, Suffixes.Count - 1);
        var shown = number / Math.Pow(Thousand, power);
        var format = shown switch
        {
            < 0 => "0.###",
            < 10 => "0.##",
            < 100 => "0.#",
            _ => "0",
        };
        Span<char> buffer = stackalloc char[LongestText];
        shown.TryFormat(buffer, out var length, format, CultureInfo.InvariantCulture);
        var digits = buffer[..length];
        sb.Append(digits is "-0" ? digits[1..] : digits).Append(Suffixes[power]);
    }

    /// <summary>The same text in a shared builder, which holds it until the next number is formatted.</summary>
    public static Formattable FormatNonAlloc(this double number)
    {
        var builder = SharedStringBuilder.Clear();
        number.Format(builder);
        return new Formattable(builder);
    }

    /// <summary>The number in full, to the seven digits that a float really has: 0.15f * 100 is "15", not "15.000001".</summary>
    public static string ToPlayerText(this float number)
    {
        if (!float.IsFinite(number))
            return NonFiniteText(number);
        var text = number.ToString("0.##########", CultureInfo.InvariantCulture);
        return text == "-0" ? "0" : text;
    }

    /// <summary>True with this probability.</summary>
    public static bool Roll(this double number) => Dice.Value < number;

    public static bool Roll(this float number) => Roll((double)number);

    private static string NonFiniteText(double number) =>
        number switch
        {
            > 0 => "∞",
            < 0 => "-∞",
            _ => "0",
        };

    /// <summary>A formatted number that has not been made into a string.</summary>
    public readonly ref struct Formattable(StringBuilder builder)
    {
        public StringBuilder Builder => builder;

        public static implicit operator StringBuilder(Formattable text) => text.Builder;
    }

    private sealed class Shared
    {
        public StringBuilder Builder { get; } = new();
    }
}
