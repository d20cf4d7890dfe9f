namespace Orvane.Engine.Audio.Synthesis;

/// <summary>How loud samples sound while they sound.</summary>
public static class Loudness
{
    private const int Block = SoundClip.SampleRate / 10;

    /// <summary>The ear makes little of what lies below this.</summary>
    private const float BassHertz = 90;

    /// <summary>As a gain. Each tenth of a second counts by its own energy, so rests and tails hardly count at all.</summary>
    public static float Of(ReadOnlySpan<float> samples, int channels)
    {
        var (bass, total, weighted) = (0.0, 0.0, 0.0);
        for (var start = 0; start < samples.Length; start += Block * channels)
        {
            var energy = 0.0;
            for (var i = start; i < Math.Min(samples.Length, start + Block * channels); i += channels)
            {
                var heard = (samples[i] + samples[i + channels - 1]) / 2 - bass;
                bass += heard * Math.Tau * BassHertz / SoundClip.SampleRate + 1e-20;
                energy += heard * heard / Block;
            }
            (total, weighted) = (total + energy, weighted + energy * energy);
        }
        return total > 1e-12 ? (float)Math.Sqrt(weighted / total) : 0;
    }

    /// <summary>The gain that brings the samples to a level in decibels; 0 for silence.</summary>
    internal static float GainTo(float decibels, ReadOnlySpan<float> samples, int channels) =>
        Of(samples, channels) is > 0 and var loudness ? Mixer.ToGain(decibels) / loudness : 0;
}
