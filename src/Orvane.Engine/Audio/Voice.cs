namespace Orvane.Engine.Audio;

/// <summary>One play of one clip. It is mixed on the device's thread, and only ever reads its source.</summary>
internal sealed class Voice(SoundSource source, Task<float[]> rendering, float scale, bool loop)
{
    // Gain glides over a few milliseconds, since a jump would click.
    private const float Glide = 200f / SoundClip.SampleRate;
    private const float Inaudible = 0.0001f;

    private readonly Mixer mixer = Mixer.Current;
    private readonly int take = source.Take;
    private double position;
    private float? lastGain;

    /// <summary>Adds its next samples to the output. False once it has ended.</summary>
    public bool MixInto(Span<float> output)
    {
        var isStopped = source.Take != take;
        if (!rendering.IsCompletedSuccessfully)
            return !rendering.IsCompleted && !isStopped;

        var wanted = isStopped || source.IsInBackground ? 0 : source.Volume * scale * mixer.GainOf(source.Group);
        var gain = lastGain ?? wanted;
        var samples = rendering.GetAwaiter().GetResult();
        var frames = samples.Length / 2;
        var pitch = Math.Max(0, source.Pitch);
        for (var i = 0; i < output.Length; i += 2, position += pitch)
        {
            if (position >= frames && (!loop || frames == 0))
                return false;
            position = position < frames ? position : position % frames;
            var frame = (int)position;
            var next = frame + 1 < frames ? frame + 1 : 0;
            var between = (float)(position - frame);
            gain = Math.Abs(wanted - gain) < Inaudible ? wanted : float.Lerp(gain, wanted, Glide);
            output[i] += gain * float.Lerp(samples[2 * frame], samples[2 * next], between);
            output[i + 1] += gain * float.Lerp(samples[2 * frame + 1], samples[2 * next + 1], between);
        }
        lastGain = gain;
        return !isStopped || gain > 0;
    }
}
