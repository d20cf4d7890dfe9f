/*
 * Carries two state values from one Pass to the next, so samples must come in order, and Tune must
 * come first, because the initial scale of 0 silences the low and band outputs.
 */
namespace Orvane.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while it is retuned.</summary>
internal struct ResonantFilter
{
    private const float Lowest = 20;
    private const float Highest = 18000;

    private float tuning;
    private float damping;
    private float scale;
    private float bandState;
    private float lowState;

    public void Tune(float hertz, float resonance)
    {
        // The clamp keeps the tangent positive and finite, as it grows without bound towards half
        // the sample rate, 22050 Hz.
        tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz, Lowest, Highest) / SoundClip.SampleRate);
        damping = 1 / Math.Max(0.1f, resonance);
        scale = 1 / (1 + tuning * (tuning + damping));
    }

    public float Pass(float sample, FilterKind kind)
    {
        var band = scale * (bandState + tuning * (sample - lowState));
        var low = lowState + tuning * band;
        (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band * damping,
            _ => sample - damping * band - low,
        };
    }
}
