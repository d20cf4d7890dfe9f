using Orvane.Engine.Audio;
using Orvane.Engine.Audio.Synthesis;
using Orvane.Game.Core.Audio;

namespace Orvane.Game.Tests.Audio;

public sealed class SoundContentTests
{
    [Fact]
    public void Every_sound_and_tune_is_evenly_loud_unclipped_and_free_of_clicks_at_its_ends()
    {
        using var runtime = Runtime.Start().Provide(new ContentLibrary(TestGame.Content, GameContent.Types));
        var table = Content.LoadTemplate("audio/player").Get<AudioPlayerSettings>().Sounds;
        List<(string Name, SoundClip Clip)> clips =
        [
            .. new[] { "audio/music", "audio/effects" }
                .SelectMany(folder => TestGame.Content.AddressesUnder(folder))
                .Select(address => (address, Content.Load<SoundClip>(address))),
            .. table.SelectMany(sound =>
                sound.Value.Clips.Skip(1).Select(variant => ($"a variant of {sound.Key}", variant))
            ),
        ];

        Assert.True(clips.Count(entry => entry.Clip is Tune) >= 10);
        var faults = clips
            .AsParallel()
            .SelectMany(entry => Faults(entry.Clip).Select(fault => $"{entry.Name} {fault}"));
        Assert.Equal("", string.Join("\n", faults));
    }

    private static IEnumerable<string> Faults(SoundClip clip)
    {
        var samples = clip.Render();
        var level = Mixer.ToDecibels(Loudness.Of(samples, channels: 2));
        if (!(Math.Abs(level - (clip is Tune ? Tune.Level : SoundEffect.Level)) < 1))
            yield return $"is at {level} dB";
        if (samples.Max(Math.Abs) is > 0.95f and var peak)
            yield return $"peaks at {peak}";

        if (clip is Tune or SoundEffect { Period: not null })
        {
            // A click is a sharper corner at the seam than the music has just before and after it.
            var seam = Math.Max(Corner(samples, 0), Corner(samples, -1));
            var around = Enumerable.Range(2, 100).Max(i => Math.Max(Corner(samples, i), Corner(samples, -i)));
            if (seam > around + 0.0005f)
                yield return $"clicks at its seam ({seam} against {around})";
        }
        else if (Math.Abs(samples[0]) + Math.Abs(samples[^1]) > 0.001f)
            yield return "begins or ends with a click";
    }

    private static float Corner(float[] loop, int frame)
    {
        return Math.Abs(Left(frame - 1) - 2 * Left(frame) + Left(frame + 1));

        float Left(int index) => loop[(2 * index + loop.Length) % loop.Length];
    }
}
