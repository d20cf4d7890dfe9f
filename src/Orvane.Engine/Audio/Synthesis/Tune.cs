using Orvane.Engine.Assets;
using static System.FormattableString;

namespace Orvane.Engine.Audio.Synthesis;

/// <summary>A loop of music: a melody over chords, arranged for several parts.</summary>
public sealed class Tune : SoundClip, IValidated
{
    /// <summary>The loudness of every tune, in decibels.</summary>
    public const float Level = -20;

    /// <summary>Far more than any loop needs; a longer one is a slip of the pen, and would not fit in memory.</summary>
    public const float LongestSeconds = 300;

    /// <summary>
    /// The tempi that a tune may be written at, in beats a minute. Music is played from about 20 to a few hundred; far
    /// past that, notes shrink below their own attack and release, and then below one sample, until a whole loop has
    /// none.
    /// </summary>
    public const float SlowestTempo = 20;
    public const float FastestTempo = 400;

    private const float MostSwing = 0.5f;

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; set; } = 100;

    /// <summary>Beats to the bar.</summary>
    public int Beats { get; set; } = 4;
    public int Bars { get; set; } = 32;

    /// <summary>The share of a beat by which its second half comes late.</summary>
    public float Swing { get; set; }

    /// <summary>For how many seconds the room rings.</summary>
    public float Room { get; set; } = 1.6f;

    public Pattern Chords { get; set; } = null!;
    public Pattern Melody { get; set; } = null!;
    public List<TunePart> Parts { get; set; } = null!;

    public override float Length => Bars * Beats * BeatLength;

    internal float BeatLength => 60 / Tempo;

    public override float[] Render()
    {
        var mix = new MixDown(Length, isLoop: true, seed: 1);
        foreach (var part in Parts)
            mix.Add(part, part.Played(this));
        return mix.Finish(Room, Level);
    }

    IEnumerable<Flaw> IValidated.Validate()
    {
        if (!(Tempo >= SlowestTempo && Tempo <= FastestTempo))
            yield return Flaw.In(
                "tempo",
                Invariant($"the tempo must be from {SlowestTempo} to {FastestTempo} beats a minute, not {Tempo:0.###}")
            );
        else if (Beats <= 0 || Bars <= 0)
            yield return "beats and bars must be above 0";
        else if ((double)Bars * Beats * BeatLength is var seconds && !(seconds <= LongestSeconds))
            yield return Invariant($"a tune must last at most {LongestSeconds} seconds, not {seconds:0}");
        else if (Parts.Any(part => !(part.Hold > 0 && part.Hold * TimeOf(1) + part.Release <= LongestSeconds)))
            yield return Invariant(
                $"a part's notes must be held above 0 and ring for at most {LongestSeconds} seconds"
            );
        // Past half a beat, the second half of a beat would begin before its first ends, and notes would run backwards.
        if (!(Swing >= 0 && Swing <= MostSwing))
            yield return Flaw.In(
                "swing",
                Invariant($"the swing must be from 0 to {MostSwing} of a beat, not {Swing:0.###}")
            );
        if (!(Room >= 0 && Room <= LongestSeconds))
            yield return Flaw.In(
                "room",
                Invariant($"the room must ring from 0 to {LongestSeconds} seconds, not {Room:0.###}")
            );
        if (Bars % Chords.BarCount != 0 || Bars % Melody.BarCount != 0)
            yield return $"the chords ({Chords.BarCount} bars) and melody ({Melody.BarCount}) must fit into {Bars} bars";
        if (Enumerable.Range(0, Chords.BarCount).Any(bar => !Chords.In(bar).Any(chord => chord.Start == 0)))
            yield return "every bar must begin with a chord";
        foreach (var word in Chords.Words.Where(word => Chord.Read(word) is null))
            yield return $"'{word}' is not a chord";
        foreach (var word in Parts.SelectMany(part => part.UnknownWords(this)).Distinct())
            yield return $"'{word}' is not a note";
    }

    internal Chord ChordAt(int bar, float share) =>
        Chord.Read(Chords.In(bar).Last(chord => chord.Start <= share).Word)!;

    /// <summary>The seconds from the start of a bar to a share of it.</summary>
    internal float TimeOf(float share)
    {
        var beat = share * Beats;
        return (beat + Swing * (1 - Math.Abs(2 * (beat % 1) - 1))) * BeatLength;
    }
}
