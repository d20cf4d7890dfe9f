/*
 * Builds a note sample by sample: waves, overtones and noise are summed, pass through an optional
 * filter, and are shaped by an envelope. Render drives this, calling Retune at the first sample
 * and at every sixteenth after it, so that step and filter are set before Source and Pass use
 * them. The filter's memory and the caller's random numbers carry on from sample to sample, so the
 * order of the samples matters.
 */
using Orvane.Engine.Maths;

namespace Orvane.Engine.Audio.Synthesis;

/// <summary>Turns one note of an instrument into mono samples that begin and end at zero.</summary>
internal sealed class NoteRenderer(Instrument instrument, Pitch pitch, float length, Random noise)
{
    private const int Rate = SoundClip.SampleRate;

    /// <summary>Pitch and filter change slowly, so they are worked out only once in so many samples.</summary>
    private const int ControlStep = 16;
    private const float ShortestEdge = 0.002f;
    private const float VibratoHertz = 5.4f;
    private const float VibratoOnset = 0.35f;
    private const float HighestStep = 0.45f;

    /// <summary>
    /// Cents become a frequency ratio: 1200 give 2, and 100 give about 1.059.
    /// </summary>
    private readonly float detune = MathF.Pow(2, instrument.Detune / 100 / Pitch.Octave);
    private readonly float attack = Math.Max(ShortestEdge, instrument.Attack);
    private readonly float release = Math.Max(ShortestEdge, instrument.Release);
    /// <summary>
    /// Not readonly, since Tune and Pass change the struct in place; through a readonly field they
    /// would change a copy.
    /// </summary>
    private ResonantFilter filter;

    public float[] Render()
    {
        var samples = new float[(int)((length + release) * Rate)];
        var (cycles, step) = (0.0, 0f);
        // Cycles are summed, not taken as time times frequency, so the wave runs on without a jump
        // when step changes.
        for (var i = 0; i < samples.Length; i++, cycles += step)
        {
            var time = (float)i / Rate;
            if (i % ControlStep == 0)
                step = Retune(time);
            var sample = Source(cycles, step, time);
            samples[i] = Envelope(time) * (instrument.Cutoff is null ? sample : filter.Pass(sample, instrument.Filter));
        }
        return samples;
    }

    /// <summary>Tunes the filter, and gives the cycles per sample.</summary>
    private float Retune(float time)
    {
        var swept = time / (instrument.Sweep ?? length);
        if (instrument.Cutoff is { } cutoff)
            filter.Tune(cutoff.Evaluate(swept), instrument.Resonance);
        var waver = instrument.Vibrato * Scalar.Clamp01(time / VibratoOnset) * Sine(time * VibratoHertz);
        return new Pitch(pitch.Semitones + instrument.Bend.Evaluate(swept) + waver).Hertz / Rate;
    }

    private float Source(double cycles, float step, float time)
    {
        var sample = Oscillate(cycles, step);
        // The offsets 0.3 and 0.7 keep the three copies from starting in phase.
        if (instrument.Detune != 0)
            sample += 0.6f * (Oscillate(cycles * detune + 0.3, step) + Oscillate(cycles / detune + 0.7, step));
        foreach (var overtone in instrument.Overtones)
        {
            // A sine needs less than half a cycle per sample: at step 0.01, ratio 44 is kept and
            // 46 is left out.
            if (overtone.X * step < HighestStep)
                sample += overtone.Y * Dying(time, overtone.Z) * Sine(cycles * overtone.X);
        }
        return instrument.Breath == 0 ? sample : sample + instrument.Breath * Noise();
    }

    private float Oscillate(double cycles, float step)
    {
        var phase = (float)(cycles - Math.Floor(cycles));
        return instrument.Wave switch
        {
            Wave.Sine => Sine(phase),
            Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5f),
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw(phase < 0.5f ? phase + 0.5f : phase - 0.5f, step),
            _ => Noise(),
        };
    }

    private float Envelope(float time)
    {
        var ending = 1 - Scalar.Clamp01((time - length) / release);
        // Stays at 1 through the attack, then falls towards Sustain; with Decay 0 it remains 1,
        // and Sustain has no effect.
        var body = float.Lerp(instrument.Sustain, 1, Dying(Math.Max(0, time - attack), instrument.Decay));
        return Scalar.SmoothStep(0, 1, time / attack) * body * ending * ending;
    }

    private float Noise() => noise.NextSingle() * 2 - 1;

    private static float Sine(double cycles) => MathF.Sin(MathF.Tau * (float)(cycles - Math.Floor(cycles)));

    private static float Dying(float time, float within) => within > 0 ? MathF.Exp(-Math.Min(time / within, 20)) : 1;

    // The jump is rounded over two samples; a sharp one would fold back as an out-of-tune whine.
    private static float Saw(float phase, float step)
    {
        // At step 0.1, phase 0.05 gives -0.9 + 0.25 = -0.65; both ends of the cycle come to 0, so
        // they meet.
        var (after, before) = (Math.Max(0, 1 - phase / step), Math.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }
}
