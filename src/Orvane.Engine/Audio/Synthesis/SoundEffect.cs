using Orvane.Engine.Assets;
using static System.FormattableString;

namespace Orvane.Engine.Audio.Synthesis;

/// <summary>A short sound made of layers.</summary>
public sealed class SoundEffect : SoundClip, IValidated
{
    /// <summary>The loudness of every effect, in decibels.</summary>
    public const float Level = -18;

    /// <summary>Far more than any effect needs; a longer one is a slip of the pen, and would not fit in memory.</summary>
    public const float LongestSeconds = 60;

    /// <summary>
    /// The shortest loop: a few hundred frames. Shorter, a loop repeats so fast that its layers pile up into a buzz
    /// far from its level, and at last into a single frame.
    /// </summary>
    public const float ShortestPeriod = 0.01f;

    public List<EffectLayer> Layers { get; set; } = null!;

    /// <summary>Semitones up or down. It also changes the noise, so one recipe gives many variants.</summary>
    public float Transpose { get; set; }

    /// <summary>For how many seconds the room rings.</summary>
    public float Room { get; set; }

    /// <summary>Makes it a loop of so many seconds.</summary>
    public float? Period { get; set; }

    public override float Length => Period ?? Layers.Select(layer => layer.End).DefaultIfEmpty().Max() + Room / 2;

    IEnumerable<Flaw> IValidated.Validate()
    {
        if (!(Room >= 0 && Room <= LongestSeconds))
            yield return Flaw.In(
                "room",
                Invariant($"the room must ring from 0 to {LongestSeconds} seconds, not {Room:0.###}")
            );
        if (Period is { } period && !(period >= ShortestPeriod && period <= LongestSeconds))
            yield return Flaw.In(
                "period",
                Invariant($"a loop's period must be from {ShortestPeriod} to {LongestSeconds} seconds, not {period:G4}")
            );
    }

    public override float[] Render()
    {
        var mix = new MixDown(Length, isLoop: Period is not null, seed: BitConverter.SingleToInt32Bits(Transpose));
        foreach (var layer in Layers)
            mix.Add(layer, layer.Played().Select(note => note.Transposed(Transpose)));
        return mix.Finish(Room, Level);
    }
}

/// <summary>One note of an effect, or a run of them.</summary>
public sealed class EffectLayer : Part, IValidated
{
    public float At { get; set; }

    /// <summary>How long each note is held.</summary>
    public float Time { get; set; } = 0.1f;

    public Pattern Notes { get; set; } = Pattern.Parse(Hit);

    /// <summary>The seconds from one note to the next; with 0 they make a chord.</summary>
    public float Every { get; set; }

    internal float End => At + Every * (Notes.StepCount - 1) + Time + Release;

    IEnumerable<Flaw> IValidated.Validate()
    {
        if (Time <= 0 || At < 0 || Every < 0 || Notes.BarCount > 1)
            yield return "a layer needs a time above 0, no negative times, and its notes in one bar";
        foreach (var word in Notes.Words.Where(word => !IsPlain(word)))
            yield return $"'{word}' is not a note";
        if (!(End <= SoundEffect.LongestSeconds))
            yield return Invariant($"a layer must end within {SoundEffect.LongestSeconds} seconds, not at {End:0.###}");
    }

    internal IEnumerable<Note> Played() =>
        Notes.In(bar: 0).Select(step => PlainNote(step.Word, At + step.Start * Notes.StepCount * Every, Time));
}
