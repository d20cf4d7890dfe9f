using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;

namespace Orvane.Engine.Reactive;

/// <summary>
/// Code that runs once at creation and again after something it read has changed. The re-runs wait for the next
/// flush, so a view can be initialised first and given its data afterwards.
/// </summary>
public sealed class Reaction : IDisposable
{
    private readonly Lifetime owner;
    private readonly Action body;
    private readonly Observer observer;
    private bool isDisposed;

    private Reaction(Lifetime owner, Action body)
    {
        this.owner = owner;
        this.body = body;
        observer = new Observer(() => PerRun<ReactionQueue>.Value.Add(this));
    }

    public static Reaction Start(Lifetime owner, Action body)
    {
        var reaction = owner.Own(new Reaction(owner, body));
        if (!reaction.isDisposed)
            reaction.Run();
        return reaction;
    }

    /// <summary>Calls <paramref name="effect"/>, untracked, with the value now and with each different one later.</summary>
    public static Reaction Watch<T>(Lifetime owner, Func<T> read, Action<T> effect, bool skipFirst = false)
    {
        var isFirst = true;
        T last = default!;
        return Start(
            owner,
            () =>
            {
                var value = read();
                var isNews = isFirst ? !skipFirst : !EqualityComparer<T>.Default.Equals(last, value);
                (isFirst, last) = (false, value);
                using var untracked = Tracking.Untracked();
                if (isNews)
                    effect(value);
            }
        );
    }

    /// <summary>Runs the queued reactions now. The loop does this twice a frame.</summary>
    public static void Flush() => PerRun<ReactionQueue>.Value.Flush();

    public void Dispose()
    {
        isDisposed = true;
        observer.Clear();
        owner.Release(this);
    }

    internal void RunIfChanged()
    {
        if (!isDisposed && observer.ConfirmChange())
            Run();
    }

    private void Run()
    {
        using (observer.BeginEvaluation())
            Log.Guard(body);
        if (isDisposed)
            observer.Clear();
        else
            observer.EndEvaluation();
    }
}
