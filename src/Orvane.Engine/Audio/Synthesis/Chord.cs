using Orvane.Engine.Maths;

namespace Orvane.Engine.Audio.Synthesis;

/// <summary>A chord such as "C", "F#m", "D7" or "Asus": its root above C, and its tones above the root.</summary>
internal sealed record Chord(int Root, int[] Tones)
{
    /// <summary>The numbers by which a pattern names the tones, from the root upward.</summary>
    public static readonly string[] Degrees = ["1", "3", "5", "8", "10", "12", "15"];

    public static Chord? Read(string name) =>
        Pitch.ReadName(name) switch
        {
            (var root, "") => new(root, [0, 4, 7]),
            (var root, "m") => new(root, [0, 3, 7]),
            (var root, "7") => new(root, [0, 4, 7, 10]),
            (var root, "sus") => new(root, [0, 5, 7]),
            _ => null,
        };

    /// <summary>One of the <see cref="Degrees"/>, with the root in the octave from <paramref name="lowest"/> up.</summary>
    public float Degree(string degree, Pitch lowest)
    {
        var (octave, tone) = Math.DivRem(Array.IndexOf(Degrees, degree), 3);
        return Fold(Root, lowest) + Tones[tone] + octave * Pitch.Octave;
    }

    /// <summary>All its tones within one octave, so that one chord leads smoothly to the next.</summary>
    public IEnumerable<float> Voiced(Pitch lowest) => Tones.Select(tone => Fold(Root + tone, lowest));

    private static float Fold(int step, Pitch lowest) =>
        lowest.Semitones + Scalar.Repeat(step - lowest.Semitones, Pitch.Octave);
}
