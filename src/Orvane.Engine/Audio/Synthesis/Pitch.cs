using System.Globalization;

namespace Orvane.Engine.Audio.Synthesis;

/// <summary>A pitch in semitones, where 69 is A4. Its text form is a note ("F#4", "Bb3") or a frequency in hertz.</summary>
public readonly record struct Pitch(float Semitones) : IParsable<Pitch>
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";
    private const float ConcertA = 69;
    private const float ConcertHertz = 440;

    public float Hertz => ConcertHertz * MathF.Pow(2, (Semitones - ConcertA) / Octave);

    public static Pitch Parse(string text, IFormatProvider? provider = null) =>
        TryParse(text, provider, out var pitch) ? pitch : throw new FormatException("expected a note such as \"F#4\"");

    public static bool TryParse(string? text, IFormatProvider? provider, out Pitch pitch)
    {
        if (ReadName(text) is (var step, [>= '0' and <= '9' and var octave]))
            pitch = new(step + Octave * (octave - '0' + 1));
        else if (float.TryParse(text, CultureInfo.InvariantCulture, out var hertz) && hertz > 0)
            pitch = new(ConcertA + Octave * MathF.Log2(hertz / ConcertHertz));
        else
            pitch = new(float.NaN);
        return float.IsFinite(pitch.Semitones);
    }

    /// <summary>The semitones above C of the note name that the text begins with, and the text after it.</summary>
    internal static (int Step, string After)? ReadName(string? text) =>
        text switch
        {
            [>= 'A' and <= 'G', '#', .. var after] => (Letters.IndexOf(text[0]) + 1, after),
            [>= 'A' and <= 'G', 'b', .. var after] => (Letters.IndexOf(text[0]) - 1, after),
            [>= 'A' and <= 'G', .. var after] => (Letters.IndexOf(text[0]), after),
            _ => null,
        };
}
