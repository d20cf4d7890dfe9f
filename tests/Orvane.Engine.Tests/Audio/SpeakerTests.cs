/*
 * Plays clips and reads the mixed samples directly. Connect gives the speakers to the run and
 * prepares the clip, which must come before Pull, and Pull mixes the number of frames asked for.
 * The clip is a steady 0.5, so expected levels are simple products.
 */
using Orvane.Engine.Audio;

namespace Orvane.Engine.Tests.Audio;

public sealed class SpeakerTests : EngineTest
{
    private const int Tenth = SoundClip.SampleRate / 10;

    private readonly Speakers speakers = new();
    private readonly SteadyClip clip = new();
    private readonly SoundSource source = new SceneObject().Add<SoundSource>();

    [Fact]
    public void Without_speakers_a_source_keeps_the_time_and_renders_nothing()
    {
        source.PlayOnce(clip);
        Assert.True(source.IsPlaying);
        // Seven frames last about 0.117 seconds, just past the clip's 0.1.
        Step(7);
        Assert.Equal((false, 0), (source.IsPlaying, clip.Renderings));
    }

    [Fact]
    public async Task One_shots_overlap_through_their_group_and_never_clip()
    {
        await Connect();
        Mixer.Current[Mixer.MusicVolume] = Mixer.Silence;
        Mixer.Current[Mixer.SoundVolume] = Mixer.ToDecibels(0.5f);
        source.PlayOnce(clip);
        source.PlayOnce(clip, 0.5f);
        // The sound group halves 0.5 to 0.25, and the second shot at half volume adds 0.125.
        // Silencing music must not matter.
        Assert.Equal(0.375f, Pull(Tenth)[^1], 1e-4f);
        Assert.All(Pull(10), sample => Assert.Equal(0, sample));

        for (var i = 0; i < 100; i++)
            source.PlayOnce(clip);
        // A hundred shots would add up to 25 without a limit.
        Assert.InRange(Pull(10)[0], 0.9f, 0.9999f);
        Assert.Equal(1, clip.Renderings);
    }

    [Fact]
    public async Task A_loop_goes_on_until_its_object_is_switched_off_and_then_ends_without_a_click()
    {
        await Connect();
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
        Assert.All(Pull(3 * Tenth), sample => Assert.Equal(0.5f, sample));

        source.Object.Active = false;
        var ending = Pull(Tenth);
        // A fade starts near the old level; a sudden 0 here would click.
        Assert.Equal(0.5f, ending[0], 0.01f);
        Assert.Equal(0, ending[^1]);
    }

    private Task<float[]> Connect() => Run.Provide(speakers).Get<Speakers>().Prepare(clip);

    private float[] Pull(int frames)
    {
        var output = new float[2 * frames];
        speakers.Mix(output);
        return output;
    }

    private sealed class SteadyClip : SoundClip
    {
        public int Renderings { get; private set; }
        public override float Length => 0.1f;

        public override float[] Render()
        {
            Renderings++;
            return [.. Enumerable.Repeat(0.5f, 2 * Tenth)];
        }
    }
}
