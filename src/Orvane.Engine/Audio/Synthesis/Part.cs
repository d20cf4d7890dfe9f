namespace Orvane.Engine.Audio.Synthesis;

/// <summary>An instrument with its place in a mix.</summary>
public abstract class Part : Instrument
{
    private protected const string Hit = "x";
    private protected const string SoftHit = "o";

    private const float SoftGain = 0.45f;

    /// <summary>What a hit plays, and the lowest note that chords are built from.</summary>
    public Pitch Pitch { get; set; } = Pitch.Parse("C4");

    /// <summary>Decibels against the other parts. Every part is measured first, so 0 is equally loud for all.</summary>
    public float Level { get; set; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    /// <summary>How much of it goes into the room.</summary>
    public float Reverb { get; set; } = 0.3f;

    private protected static bool IsPlain(string word) => word is Hit or SoftHit || Pitch.TryParse(word, null, out _);

    /// <summary>A hit, a note name or a frequency, as a note.</summary>
    private protected Note PlainNote(string word, float start, float length) =>
        new(start, length, word is Hit or SoftHit ? Pitch : Pitch.Parse(word), word == SoftHit ? SoftGain : 1);
}

internal readonly record struct Note(float Start, float Length, Pitch Pitch, float Gain)
{
    public Note Transposed(float semitones) => this with { Pitch = new(Pitch.Semitones + semitones) };
}
