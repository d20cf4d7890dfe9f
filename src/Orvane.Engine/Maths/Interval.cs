/*
 * Parses a number range and rolls values from it; a single number, parsed or converted, becomes a
 * range with equal ends.
 */
using System.Globalization;

namespace Orvane.Engine.Maths;

/// <summary>A range to roll a number from. Its text form is "2..4", or a single number.</summary>
public readonly record struct Interval(float Min, float Max) : IParsable<Interval>
{
    public static implicit operator Interval(float value) => new(value, value);

    public static Interval Parse(string text, IFormatProvider? provider = null) =>
        TryParse(text, provider, out var interval)
            ? interval
            : throw new FormatException("expected a number, or a range such as \"2..4\"");

    public static bool TryParse(string? text, IFormatProvider? provider, out Interval interval)
    {
        interval = default;
        // Null becomes an empty word, which fails to parse. Without ".." there is one part, so
        // ends[0] and ends[^1] are the same.
        var ends = text?.Split("..", 2) ?? [""];
        if (!TryNumber(ends[0], out var min) || !TryNumber(ends[^1], out var max))
            return false;
        interval = new(min, max);
        return true;

        static bool TryNumber(string end, out float number) =>
            float.TryParse(end, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
    }

    /// <summary>
    /// Nothing orders the ends, so "4..2" is accepted and still rolls between the two.
    /// </summary>
    public float Roll(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
