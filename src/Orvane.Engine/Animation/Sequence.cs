using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

public enum SequenceLoop
{
    None,
    Restart,
    PingPong,
}

/// <summary>An animation written in content. Once played it runs to its end, even if its object is switched off.</summary>
public sealed partial class Sequence : Component
{
    /// <summary>Just before the first step, so that steps at time 0 lie ahead.</summary>
    private const float Outset = -0.00001f;

    private Tween? playing;
    private bool isReversed;
    private float time = Outset;

    /// <summary>Raised when it reaches its end in either direction, but not when it is stopped or reset.</summary>
    public event Action? Finished;

    [Authored]
    public List<SequenceStep> Steps { get; set; } = [];

    [Authored]
    public bool PlayOnEnable { get; set; }

    [Authored]
    public SequenceLoop Loop { get; set; }

    [Authored]
    public bool Unscaled { get; set; }

    public bool IsPlaying => playing is { IsRunning: true };

    /// <summary>Plays from the start; while playing backwards, it turns round where it is.</summary>
    public void Play()
    {
        Prepare();
        Run(IsPlaying && isReversed ? time : Outset, length, reversed: false);
    }

    /// <summary>Plays from where it stands back to the start, without making the steps' calls.</summary>
    public void PlayBackwards()
    {
        Prepare();
        Run(time > 0 ? time : length, Outset, reversed: true);
    }

    /// <summary>Jumps to the end of a play in progress.</summary>
    public void Complete() => playing?.Complete();

    /// <summary>Leaves everything where it stands.</summary>
    public void Stop() => playing?.Kill();

    /// <summary>Stops, and puts back all that it changed.</summary>
    public void Reset()
    {
        Stop();
        var changed = tracks ?? [];
        (tracks, time) = (null, Outset);
        foreach (var track in changed)
            track.Restore();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        if (Loop != SequenceLoop.None)
            Stop();
    }

    private void Run(float from, float to, bool reversed)
    {
        Stop();
        (time, isReversed) = (from, reversed);
        playing = Tween.Value(from, to, Math.Abs(to - from), MoveTo).BoundTo(Object);
        playing.OnComplete(() => Finished?.Invoke());
        if (Unscaled)
            playing.Unscaled();
        if (Loop != SequenceLoop.None)
            playing.Looping(backAndForth: Loop == SequenceLoop.PingPong);

        foreach (var track in tracks ?? [])
            track.Forget();
        Show();
    }

    private void MoveTo(float now)
    {
        var (before, play) = (time, playing);
        time = now;
        Show();

        var hasWrapped = Loop == SequenceLoop.Restart && now < before;
        foreach (var (start, call) in calls)
        {
            var isCrossed = hasWrapped ? start > before || start <= now : start > before && start <= now;
            if (isCrossed && !isReversed && play is { IsRunning: true })
                Log.Guard(call);
        }
    }

    private void Show()
    {
        for (var i = 0; i < tracks?.Length; i++)
            tracks[i].Show(time);
    }
}
