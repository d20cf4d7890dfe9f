/*
 * Holds a colour as four floats and converts it to and from text, bytes, vectors and hue. Parsing
 * ends in the span overload of TryParse, which picks FromHex or FromName, while packing and text
 * output go through ToByte. Channels are not clamped on construction, so shading or multiplying
 * can push them past 1 until ToByte cuts them back.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orvane.Engine.Maths;

/// <summary>A colour with channels from 0 to 1. Its text form is "#RGB", "#RRGGBB", "#RRGGBBAA" or a basic name.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IParsable<Color>
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Orange = new(1, 0.5f, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>All three run from 0 to 1; the hue goes from red through green and blue.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // The offsets shift one curve by thirds of the hue circle, so each channel peaks at its
        // own hue.
        return new(Channel(1), Channel(2 / 3f), Channel(1 / 3f));

        float Channel(float offset)
        {
            // At hue 0 red gets |0 - 3| - 1 = 2, clamped to 1, while green and blue get |±1| - 1 =
            // 0: pure red.
            var pure = Scalar.Clamp01(Math.Abs(Scalar.Repeat(hue + offset, 1) * 6 - 3) - 1);
            // Saturation 0 gives every channel the plain value, a grey.
            return value * float.Lerp(1, pure, saturation);
        }
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        // Clamping keeps t beyond 0 to 1 from overshooting either end. Alpha is mixed too.
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Clamp01(t));
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static Color Parse(string text, IFormatProvider? provider = null) =>
        TryParse(text, out var color) ? color : throw new FormatException("expected a colour such as \"#FF9F1C\"");

    /// <summary>
    /// Null becomes an empty span, which matches no name and so fails without throwing.
    /// </summary>
    public static bool TryParse([NotNullWhen(true)] string? text, IFormatProvider? provider, out Color color) =>
        TryParse(text.AsSpan(), out color);

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var parsed = text is ['#', .. var digits] ? FromHex(digits) : FromName(text);
        // On failure the colour is the struct's default, with alpha 0; the default alpha of 1
        // applies only through the constructor.
        color = parsed.GetValueOrDefault();
        return parsed.HasValue;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Lighter or darker by a factor, with the same alpha.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Four bytes, which lie in memory as red, green, blue, alpha.</summary>
    public uint Pack() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>"RRGGBB", without the hash.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Alpha is written even when it is full, and TryParse reads the eight digits back, to the
    /// nearest byte.
    /// </summary>
    public override string ToString() => $"#{ToHex()}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half before the cut rounds to nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Scalar.Clamp01(channel) * 255 + 0.5f);

    private static Color? FromHex(ReadOnlySpan<char> digits)
    {
        // This style refuses signs, spaces and a "0x" prefix. No digits at all, as in a lone "#",
        // fails too.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var n))
            return null;
        // The length picks the layout, since leading zeros vanish from the number. For "F80" the
        // digits 15, 8 and 0 are divided by 15, so F is a full 1. In the longer forms the byte
        // casts drop the higher bits.
        return digits.Length switch
        {
            3 => new Color((n >> 8) / 15f, (n >> 4 & 15) / 15f, (n & 15) / 15f),
            6 => FromBytes((byte)(n >> 16), (byte)(n >> 8), (byte)n),
            8 => FromBytes((byte)(n >> 24), (byte)(n >> 16), (byte)(n >> 8), (byte)n),
            _ => null,
        };
    }

    /// <summary>
    /// Names match in lower case only; "White" gives null.
    /// </summary>
    private static Color? FromName(ReadOnlySpan<char> name) =>
        name switch
        {
            "white" => White,
            "black" => Black,
            "clear" => Clear,
            "grey" or "gray" => Grey,
            "red" => Red,
            "green" => Green,
            "blue" => Blue,
            "yellow" => Yellow,
            "cyan" => Cyan,
            "orange" => Orange,
            _ => null,
        };
}
