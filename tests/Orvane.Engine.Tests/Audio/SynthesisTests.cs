/*
 * Renders tunes loaded from YAML and finds each note's pitch by counting waves. Load puts the
 * given fields into a one-bar tune at tempo 60, so that a beat lasts one second.
 */
using Orvane.Engine.Audio;

namespace Orvane.Engine.Tests.Audio;

public sealed class SynthesisTests : EngineTest
{
    [Fact]
    public void A_tune_plays_its_notes_and_the_tones_of_its_chords_in_time()
    {
        var samples = Load("chords: Am F#m, melody: A4 - . 330, parts: [{ reverb: 0, notes: A4 3 330 5, pitch: E3 }]")
            .Render();

        // Four beats of a second each: a named note, the third of Am, a frequency, the fifth of F#m.
        float[] expected = [440, 262, 330, 277];
        foreach (var (beat, hertz) in expected.Index())
        {
            // Takes the middle half second of the beat, clear of the notes on either side.
            var frames = Enumerable.Range(
                beat * SoundClip.SampleRate + SoundClip.SampleRate / 4,
                SoundClip.SampleRate / 2
            );
            // Counts upward zero crossings in one channel of the interleaved pair. Half a second
            // of 440 Hz gives 220, hence the doubling below, and a miscount by one is 2 Hz, within
            // the tolerance.
            var cycles = frames.Count(frame => samples[2 * frame] <= 0 && samples[2 * frame + 2] > 0);
            Assert.Equal(hertz, 2 * cycles, 2.5f);
        }
    }

    [Theory]
    [InlineData("chords: Hm, melody: A4, parts: [{}]", "'Hm' is not a chord")]
    [InlineData("chords: . C, melody: A4, parts: [{}]", "must begin with a chord")]
    [InlineData("chords: C, melody: A4 Q, parts: [{}]", "'Q' is not a note")]
    [InlineData("chords: C | G, melody: A4, parts: [{}]", "must fit into 1 bars")]
    public void A_tune_that_cannot_be_played_is_a_content_error(string fields, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Load(fields)).Message);

    private SoundClip Load(string fields)
    {
        UseContent(("tune.yaml", $"{{ asset: Tune, tempo: 60, bars: 1, {fields} }}"));
        return Content.Load<SoundClip>("tune");
    }
}
