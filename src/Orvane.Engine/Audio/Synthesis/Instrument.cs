using Orvane.Engine.Maths;

namespace Orvane.Engine.Audio.Synthesis;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

public enum FilterKind
{
    Low,
    Band,
    High,
}

/// <summary>What a note sounds like. Times are in seconds.</summary>
public abstract class Instrument
{
    public Wave Wave { get; set; }

    /// <summary>Sines added to the wave: frequency ratio, gain, and the time each takes to die down (0: never).</summary>
    public List<Vector3> Overtones { get; set; } = [];

    /// <summary>Cents by which two more copies of the wave lie above and below, as in an ensemble.</summary>
    public float Detune { get; set; }

    /// <summary>Semitones of waver, which sets in gradually.</summary>
    public float Vibrato { get; set; }

    /// <summary>How much noise is mixed in.</summary>
    public float Breath { get; set; }

    public float Attack { get; set; } = 0.004f;

    /// <summary>The time in which the level falls to about a third of its way to <see cref="Sustain"/> (0: never).</summary>
    public float Decay { get; set; }
    public float Sustain { get; set; }
    public float Release { get; set; } = 0.08f;

    /// <summary>The time that <see cref="Bend"/> and <see cref="Cutoff"/> span; the note's length, when absent.</summary>
    public float? Sweep { get; set; }

    /// <summary>Semitones away from the note.</summary>
    public Curve Bend { get; set; } = Curve.Empty;

    /// <summary>The filter's frequency in hertz; no filter, when absent.</summary>
    public Curve? Cutoff { get; set; }
    public FilterKind Filter { get; set; }
    public float Resonance { get; set; } = 0.7f;
}
