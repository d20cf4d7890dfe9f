using Orvane.Engine.Loop;
using Orvane.Engine.Tasks;

namespace Orvane.Engine.Audio;

/// <summary>
/// Mixes all that plays into one stereo stream. A run with a sound device is provided with them, and the device pulls
/// from <see cref="Mix"/>. Clips are rendered on worker threads and start when they are ready.
/// </summary>
public sealed class Speakers
{
    private const int MostVoices = 48;

    // A tune takes megabytes, so only the one playing and the one to come are kept.
    private const float LongClip = 10;
    private const int LongClipsKept = 2;

    /// <summary>Above this, the sum of the voices is bent so that it never reaches full scale.</summary>
    private const float Knee = 0.8f;

    private readonly Dictionary<SoundClip, Task<float[]>> renderings = [];
    private readonly Queue<SoundClip> longClips = new();
    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();

    public static Speakers? Current => Runtime.Current.Find<Speakers>();

    /// <summary>Starts rendering a clip that will be wanted soon, unless that has been done.</summary>
    public Task<float[]> Prepare(SoundClip clip)
    {
        if (renderings.TryGetValue(clip, out var rendering))
            return rendering;
        if (clip.Length > LongClip)
            longClips.Enqueue(clip);
        if (longClips.Count > LongClipsKept)
            renderings.Remove(longClips.Dequeue());

        rendering = renderings[clip] = Task.Run(clip.Render);
        rendering.Forget();
        return rendering;
    }

    /// <summary>Fills the buffer with the next left and right samples. Any thread may call it.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output))
                    voices.RemoveAt(i);
            }
        }
        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    internal static float Limit(float sample) =>
        Math.Abs(sample) - Knee is > 0 and var excess
            ? MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample)
            : sample;

    internal void Play(SoundSource source, SoundClip clip, float scale, bool loop)
    {
        var voice = new Voice(source, Prepare(clip), scale, loop);
        lock (gate)
        {
            if (loop || voices.Count < MostVoices)
                voices.Add(voice);
        }
    }
}
