namespace Orvane.Engine.Audio.Synthesis;

/// <summary>A room, made of delay lines that feed one another. Its sound dies away in the given seconds.</summary>
internal sealed class Reverb(float seconds)
{
    private const float Damping = 0.45f;
    private const float OutputGain = 0.3f;

    // Far too quiet to hear, but it keeps a dying tail out of the denormal numbers, which are very slow.
    private const float Floor = 1e-15f;

    private static readonly int[] Delays = [809, 1087, 1361, 1597, 1913, 2243, 2663, 3089];

    private readonly float[][] lines = [.. Delays.Select(delay => new float[delay])];
    private readonly float[] gains =
    [
        .. Delays.Select(delay => MathF.Pow(0.001f, delay / (seconds * SoundClip.SampleRate))),
    ];
    private readonly float[] taps = new float[Delays.Length];
    private readonly int[] cursors = new int[Delays.Length];

    /// <summary>Takes the next sample, and gives the left and right of what the room sends back.</summary>
    public Vector2 Pass(float sample)
    {
        var sum = 0f;
        for (var i = 0; i < taps.Length; i++)
            sum += taps[i] = float.Lerp(lines[i][cursors[i]] * gains[i], taps[i], Damping);

        var shared = sum * 2 / taps.Length + Floor;
        for (var i = 0; i < taps.Length; i++)
        {
            lines[i][cursors[i]] = taps[i] - shared + (i % 3 == 0 ? sample : -sample);
            cursors[i] = cursors[i] + 1 < lines[i].Length ? cursors[i] + 1 : 0;
        }
        return new Vector2(taps[0] - taps[2] + taps[4] - taps[6], taps[1] - taps[3] + taps[5] - taps[7]) * OutputGain;
    }
}
