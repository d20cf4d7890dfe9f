/*
 * Keeps one current clip for a layer and cross-fades to it by weight. In each frame Choose runs
 * first and may change the current playback; Advance then shifts the weights and lets the
 * playbacks that still count add their sampled tracks to the joints. Playbacks keep the order of
 * the clips they were made from, and the first that qualifies wins.
 */
using Orvane.Engine.Maths;

namespace Orvane.Engine.Animation;

/// <summary>One layer of one animator: which of its clips plays, and the ones still fading out.</summary>
internal sealed class AnimatorLayer(IEnumerable<Clip> clips, Func<string, Joint?> findJoint, float loopOffset)
{
    private readonly Playback[] playbacks = [.. clips.Select(clip => new Playback(clip, findJoint))];
    private Playback? current;
    private float fade;
    /// <summary>
    /// False from a restart until the next Advance; a clip begun meanwhile skips its fade, and a
    /// loop starts at loopOffset.
    /// </summary>
    private bool hasPosed;

    public Clip? Playing => current?.Clip;

    /// <summary>Drops what was playing, so that the next clip shows at once.</summary>
    public void Restart()
    {
        current = null;
        hasPosed = false;
        foreach (var playback in playbacks)
            playback.Weight = 0;
    }

    public void Choose(Dictionary<string, float> parameters, List<string> fired)
    {
        foreach (var playback in playbacks)
        {
            var clip = playback.Clip;
            // A triggered clip holds the layer until its progress reaches 1, but clips before it
            // in the list are tested first and can cut it short.
            if (clip.Trigger is not null && playback == current && !fired.Contains(clip.Trigger))
            {
                if (playback.Progress < 1)
                    return;
            }
            else if ((clip.Trigger is null || fired.Contains(clip.Trigger)) && clip.When?.Holds(parameters) != false)
            {
                if (playback != current || clip.Trigger is not null)
                    Begin(playback);
                return;
            }
        }
        // With no current clip, Advance fades out the rest at the pace of the clip begun last.
        current = null;
    }

    /// <summary>Moves on in time, and adds the clips' poses to their joints.</summary>
    public void Advance(float seconds, Dictionary<string, float> parameters)
    {
        hasPosed = true;
        // With a fade of 0.12 and a step of 0.03 seconds this is 0.25: a current weight of 0.2
        // rises to 0.45, and others totalling 0.8 shrink to 0.55.
        var fadeStep = fade > 0 ? seconds / fade : 1;
        var others = 0f;
        foreach (var playback in playbacks)
            others += playback == current ? 0 : playback.Weight;

        // The others shrink together, so that the weights never add up to more than 1.
        var remaining = others > fadeStep ? (others - fadeStep) / others : 0;
        foreach (var playback in playbacks)
        {
            playback.Weight =
                playback == current ? Math.Min(1, playback.Weight + fadeStep) : playback.Weight * remaining;
            if (playback == current || playback.Weight > 0)
                playback.Advance(seconds, parameters);
        }
    }

    private void Begin(Playback playback)
    {
        current = playback;
        fade = hasPosed ? playback.Clip.Fade : 0;
        // A loop that is still fading out keeps its progress, so returning to it causes no jump.
        if (!playback.Clip.Loop)
            playback.Progress = 0;
        else if (playback.Weight == 0)
            playback.Progress = hasPosed ? 0 : loopOffset;
    }

    private sealed class Playback(Clip clip, Func<string, Joint?> findJoint)
    {
        private readonly (Joint? Joint, JointTrack Track)[] tracks =
        [
            .. clip.Joints.Select(pair => (findJoint(pair.Key), pair.Value)),
        ];

        public Clip Clip => clip;
        public float Progress { get; set; }
        public float Weight { get; set; }

        public void Advance(float seconds, Dictionary<string, float> parameters)
        {
            var speed = clip.Speed is { } name ? parameters.GetValueOrDefault(name, 1) : 1;
            Progress += seconds * speed / clip.Time;
            // A triggered clip is not wrapped, since Choose waits for its progress to reach 1.
            if (clip.Loop && clip.Trigger is null)
                Progress = Scalar.Repeat(Progress, 1);
            foreach (var (joint, track) in tracks)
                joint?.Add(track.Sample(Progress), Weight);
        }
    }
}
