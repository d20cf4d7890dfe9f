using Orvane.Engine.Maths;

namespace Orvane.Engine.Audio.Synthesis;

/// <summary>One player of a <see cref="Tune"/>.</summary>
public sealed class TunePart : Part
{
    private const string WholeChord = "c";
    private const float EchoBeats = 0.75f;
    private const int Echoes = 3;

    /// <summary>What it plays, over and over; the tune's melody, when absent.</summary>
    public Pattern? Notes { get; set; }

    /// <summary>The stretches of bars that it plays in, counted from 1; all, when empty.</summary>
    public List<Interval> Bars { get; set; } = [];

    public float Transpose { get; set; }

    /// <summary>The share of its written length that a note is held.</summary>
    public float Hold { get; set; } = 0.95f;

    /// <summary>The gain with which each note comes back.</summary>
    public float Echo { get; set; }

    internal IEnumerable<string> UnknownWords(Tune tune) =>
        (Notes ?? tune.Melody).Words.Where(word => word != WholeChord && !IsPlain(word));

    internal IEnumerable<Note> Played(Tune tune) =>
        from bar in Enumerable.Range(0, tune.Bars)
        where Bars.Count == 0 || Bars.Exists(stretch => stretch.Min <= bar + 1 && bar + 1 <= stretch.Max)
        from step in (Notes ?? tune.Melody).In(bar)
        from note in NotesOf(tune, bar, step)
        from echo in Enumerable.Range(0, Echo > 0 ? Echoes + 1 : 1)
        select note.Transposed(Transpose) with
        {
            Start = note.Start + echo * EchoBeats * tune.BeatLength,
            Gain = note.Gain * MathF.Pow(Echo, echo),
        };

    private IEnumerable<Note> NotesOf(Tune tune, int bar, (string Word, float Start, float Length) step)
    {
        var start = bar * tune.TimeOf(1) + tune.TimeOf(step.Start);

        // Rounded, so that notes of one length are rendered only once.
        var length = MathF.Round((tune.TimeOf(step.Start + step.Length) - tune.TimeOf(step.Start)) * Hold, 3);
        var chord = tune.ChordAt(bar, step.Start);
        if (step.Word == WholeChord)
            return chord.Voiced(Pitch).Select(tone => new Note(start, length, new(tone), 1));
        return Chord.Degrees.Contains(step.Word)
            ? [new Note(start, length, new(chord.Degree(step.Word, Pitch)), 1)]
            : [PlainNote(step.Word, start, length)];
    }
}
