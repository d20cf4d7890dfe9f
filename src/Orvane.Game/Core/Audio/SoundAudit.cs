using Orvane.Engine.Audio;
using Orvane.Engine.Audio.Synthesis;

namespace Orvane.Game.Core.Audio;

/// <summary>Renders every sound the game ships and measures it: loudness, peak, and clicks at its ends or seam.</summary>
public static class SoundAudit
{
    private const float LoudnessTolerance = 1;
    private const float HighestPeak = 0.95f;
    private const float SilentEdge = 0.001f;
    private const float ClickMargin = 0.0005f;
    private const int FramesAroundSeam = 100;

    /// <summary>One rendered sound and what was measured of it.</summary>
    public sealed record Report(string Name, SoundClip Clip, float[] Samples, double Level, float Peak, float? Seam)
    {
        public bool IsLoop => Seam is not null;
    }

    /// <summary>The music loops, the effects and every further variant that the sound table plays.</summary>
    /// <remarks>Needs a run that provides the game's content.</remarks>
    public static List<(string Name, SoundClip Clip)> ShippedClips(ContentFolder folder)
    {
        var table = Content.LoadTemplate("audio/player").Get<AudioPlayerSettings>().Sounds;
        return
        [
            .. new[] { "audio/music", "audio/effects" }
                .SelectMany(audio => folder.AddressesUnder(audio))
                .Select(address => (address, Content.Load<SoundClip>(address))),
            .. table.SelectMany(sound =>
                sound.Value.Clips.Skip(1).Select((variant, index) => ($"{sound.Key} variant {index + 2}", variant))
            ),
        ];
    }

    public static Report Measure(string name, SoundClip clip) => Measure(name, clip, clip.Render());

    /// <summary>Measures samples as if the clip had rendered them.</summary>
    public static Report Measure(string name, SoundClip clip, float[] samples)
    {
        var level = Mixer.ToDecibels(Loudness.Of(samples, channels: 2));
        float? seam = clip is Tune or SoundEffect { Period: not null } ? SeamSharpness(samples) : null;
        return new Report(name, clip, samples, level, samples.Max(Math.Abs), seam);
    }

    /// <summary>What is wrong with a rendered sound; nothing for a good one.</summary>
    public static IEnumerable<string> Faults(Report report)
    {
        var target = report.Clip is Tune ? Tune.Level : SoundEffect.Level;
        if (!(Math.Abs(report.Level - target) < LoudnessTolerance))
            yield return $"is at {report.Level:0.0} dB, not {target:0.0}";
        if (report.Peak > HighestPeak)
            yield return $"peaks at {report.Peak:0.000}";
        if (report.Seam is { } seam)
        {
            var around = SharpnessAround(report.Samples);
            if (seam > around + ClickMargin)
                yield return $"clicks at its seam ({seam:0.0000} against {around:0.0000})";
        }
        else if (Math.Abs(report.Samples[0]) + Math.Abs(report.Samples[^1]) > SilentEdge)
            yield return "begins or ends with a click";
    }

    // A click is a sharper corner at the seam than the music has just before and after it.
    private static float SeamSharpness(float[] loop) => Math.Max(Corner(loop, 0), Corner(loop, -1));

    private static float SharpnessAround(float[] loop) =>
        Enumerable.Range(2, FramesAroundSeam).Max(i => Math.Max(Corner(loop, i), Corner(loop, -i)));

    /// <summary>The second difference of the left channel at a frame, counted around the loop.</summary>
    private static float Corner(float[] loop, int frame)
    {
        return Math.Abs(Left(frame - 1) - 2 * Left(frame) + Left(frame + 1));

        float Left(int index) => loop[(2 * index + loop.Length) % loop.Length];
    }
}
