using System.Runtime.CompilerServices;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>
/// A change over time, which runs from the moment it is made and first moves at the next tween phase. Awaiting it
/// resumes when it has ended, whether it completed or was killed.
/// </summary>
public abstract class Tween
{
    /// <summary>The number of rounds of a loop that goes on until it is killed.</summary>
    public const int Forever = int.MaxValue;

    private Ease ease;
    private float delay;
    private int rounds = 1;
    private bool pingPong;
    private bool isUnscaled;
    private double elapsed;
    private Action? completed;
    private TaskCompletionSource? ended;

    private protected Tween() => PerRun<TweenScheduler>.Value.Add(this);

    public bool IsRunning { get; private set; } = true;

    internal SceneObject? Target { get; private set; }

    /// <summary>A link of a chain is moved by that chain instead of by the clock.</summary>
    internal bool IsLinked { get; set; }

    internal double Length => delay + (double)Duration * rounds;

    /// <summary>The length of one round.</summary>
    private protected abstract float Duration { get; }

    /// <summary>Hands a number to <paramref name="set"/> every frame, on its way from one value to the other.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        new ProgressTween(seconds, t => set(float.Lerp(from, to, t)));

    public static TweenChain Chain() => new();

    public Tween Eased(Ease by) => Having(ref ease, by);

    public Tween After(float seconds) => Having(ref delay, seconds);

    /// <summary>Runs in real time, which goes on while game time stands still.</summary>
    public Tween Unscaled() => Having(ref isUnscaled, true);

    /// <summary>Repeats a single tween. A chain plays once.</summary>
    public Tween Looping(int times = Forever, bool backAndForth = false) =>
        this is TweenChain
            ? throw new InvalidOperationException("A chain cannot loop; its links can.")
            : Having(ref pingPong, backAndForth).Having(ref rounds, Math.Max(1, times));

    /// <summary>Runs when the tween reaches its end, but not when it is killed.</summary>
    public Tween OnComplete(Action action) => Having(ref completed, completed + action);

    /// <summary>Makes the tween die with the object, and on its <c>KillTweens</c>.</summary>
    public Tween BoundTo(SceneObject target)
    {
        Target = target;
        return this;
    }

    /// <summary>Ends the tween where it stands.</summary>
    public virtual void Kill()
    {
        IsRunning = false;
        ended?.TrySetResult();
    }

    /// <summary>Jumps to the end.</summary>
    public void Complete() => Seek(Length);

    public TaskAwaiter GetAwaiter() => (IsRunning ? (ended ??= new()).Task : Task.CompletedTask).GetAwaiter();

    internal void Advance() => Seek(elapsed += isUnscaled ? Clock.UnscaledDelta : Clock.Delta);

    /// <summary>Moves to a time since the tween was started, and ends it if that is its end.</summary>
    internal void Seek(double time)
    {
        if (IsRunning && Target is { IsDestroyed: true })
            Kill();
        if (!IsRunning || time < delay)
            return;

        var isOver = time >= Length;
        var position = isOver ? rounds : (time - delay) / Duration;
        var round = (int)Math.Min(position, rounds - 1);
        var progress = (float)(position - round);
        try
        {
            Apply(ease.Evaluate(pingPong && round % 2 == 1 ? 1 - progress : progress));
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            Kill();
        }

        if (!isOver || !IsRunning)
            return;
        IsRunning = false;
        Log.Guard(completed);
        Kill();
    }

    private protected abstract void Apply(float progress);

    private Tween Having<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}

/// <summary>A tween that hands its eased progress to a callback, after a first call to read where it starts.</summary>
internal sealed class ProgressTween(float seconds, Action<float> apply, Action? begin = null) : Tween
{
    private Action? pendingBegin = begin;

    private protected override float Duration => seconds > 0 ? seconds : 0;

    private protected override void Apply(float progress)
    {
        pendingBegin?.Invoke();
        pendingBegin = null;
        apply(progress);
    }
}
