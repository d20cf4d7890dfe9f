using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orvane.Engine.Maths;

/// <summary>
/// A value over time, given by keys. Its text form lists the values, spread evenly over 0..1 unless pinned to a time:
/// "0 -60@0.3 80 0". The line through them is smooth and never overshoots; a leading "linear" makes it straight.
/// </summary>
public sealed class Curve : IParsable<Curve>
{
    public static readonly Curve Empty = new([]);
    public static readonly Curve One = new([(0, 1)]);

    private const string LinearPrefix = "linear ";

    private readonly (float Time, float Value)[] keys;
    private readonly float[]? slopes;

    /// <summary>The keys must rise in time. Two keys always make a straight line.</summary>
    public Curve(ReadOnlySpan<(float Time, float Value)> keys, bool linear = false)
    {
        this.keys = keys.ToArray();
        if (!linear && keys.Length > 2)
            slopes = [.. Enumerable.Range(0, keys.Length).Select(SlopeAtKey)];
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public static Curve Parse(string text, IFormatProvider? provider = null) =>
        TryParse(text, provider, out var curve)
            ? curve
            : throw new FormatException("expected a curve with rising times, such as \"0 1@0.3 0\"");

    public static bool TryParse(string? text, IFormatProvider? provider, [MaybeNullWhen(false)] out Curve curve)
    {
        curve = null;
        var linear = text?.StartsWith(LinearPrefix, StringComparison.Ordinal) ?? false;
        var words = text?[(linear ? LinearPrefix.Length : 0)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is not [_, ..])
            return false;

        var keys = new (float Time, float Value)[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            var parts = words[i].Split('@', 2);
            keys[i].Time = float.NaN;
            if (!TryNumber(parts[0], out keys[i].Value) || parts is [_, var at] && !TryNumber(at, out keys[i].Time))
                return false;
        }
        if (SpreadTimes(keys))
            curve = new Curve(keys, linear);
        return curve is not null;
    }

    /// <summary>The value at a time. The first and last keys hold beyond the ends; without keys it is 0.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (!(time < keys[^1].Time))
            return keys[^1].Value;

        var next = 1;
        while (keys[next].Time < time)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (slopes is null)
            return float.Lerp(from.Value, to.Value, t);
        var bend = span * t * (1 - t) * (slopes[next - 1] * (1 - t) - slopes[next] * t);
        return Scalar.SmoothStep(from.Value, to.Value, t) + bend;
    }

    private static bool TryNumber(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    /// <summary>Gives the keys without a time one between their pinned neighbours. False when times do not rise.</summary>
    private static bool SpreadTimes((float Time, float Value)[] keys)
    {
        if (float.IsNaN(keys[0].Time))
            keys[0].Time = 0;
        if (float.IsNaN(keys[^1].Time))
            keys[^1].Time = 1;
        for (int pinned = 0, next = 1; next < keys.Length; next++)
        {
            if (float.IsNaN(keys[next].Time))
                continue;
            if (keys[next].Time <= keys[pinned].Time)
                return false;
            for (var i = pinned + 1; i < next; i++)
                keys[i].Time = float.Lerp(keys[pinned].Time, keys[next].Time, (float)(i - pinned) / (next - pinned));
            pinned = next;
        }
        return true;
    }

    // The harmonic mean of the neighbouring slopes is what keeps the line from overshooting.
    private float SlopeAtKey(int index)
    {
        var last = keys.Length - 1;
        if ((index == 0 || index == last) && keys[0].Value != keys[last].Value)
            return 0;
        var before = SlopeAfter(index == 0 ? last - 1 : index - 1);
        var after = SlopeAfter(index == last ? 0 : index);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int index) =>
        (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time);
}
