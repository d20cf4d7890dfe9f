/*
 * Audits the game's shipped clips through SoundAudit, then damages one tune's samples to show that
 * the audit can fail. Both tests start a runtime with a content library before they ask for the
 * clips.
 */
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
        var clips = SoundAudit.ShippedClips(TestGame.Content);

        Assert.True(clips.Count(entry => entry.Clip is Tune) >= 10);
        // The query is lazy: the clips are measured, in parallel, when string.Join reads it.
        // Comparing the joined text with "" makes a failure list each fault beside its clip's
        // name.
        var faults = clips
            .AsParallel()
            .Select(entry => SoundAudit.Measure(entry.Name, entry.Clip))
            .SelectMany(report => SoundAudit.Faults(report).Select(fault => $"{report.Name} {fault}"));
        Assert.Equal("", string.Join("\n", faults));
    }

    [Fact]
    public void A_loop_that_jumps_at_its_seam_and_a_clipped_sound_are_caught()
    {
        using var runtime = Runtime.Start().Provide(new ContentLibrary(TestGame.Content, GameContent.Types));
        var tune = SoundAudit.ShippedClips(TestGame.Content).First(entry => entry.Clip is Tune);
        var report = SoundAudit.Measure(tune.Name, tune.Clip);

        // Damage goes into clones, because the untouched report is audited below and must come out
        // without a fault.
        var jumped = (float[])report.Samples.Clone();
        jumped[0] += 0.2f;
        jumped[1] += 0.2f;
        var clipped = (float[])report.Samples.Clone();
        clipped[1000] = 1;

        Assert.Empty(SoundAudit.Faults(report));
        Assert.Contains(Faults(jumped), fault => fault.Contains("clicks at its seam"));
        Assert.Contains(Faults(clipped), fault => fault.Contains("peaks at 1.000"));

        IEnumerable<string> Faults(float[] samples) =>
            SoundAudit.Faults(SoundAudit.Measure(tune.Name, tune.Clip, samples));
    }
}
