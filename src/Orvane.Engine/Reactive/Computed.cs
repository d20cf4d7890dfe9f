using System.Runtime.ExceptionServices;

namespace Orvane.Engine.Reactive;

/// <summary>
/// A value derived from others: evaluated on first read, cached, and fresh whenever it is read. It ends with the
/// lifetime it is made in, so whoever holds one has nothing to dispose.
/// </summary>
public sealed class Computed<T> : Signal
{
    private readonly Lifetime owner;
    private readonly Func<T> compute;
    private readonly Observer observer;
    private T current = default!;
    private ExceptionDispatchInfo? failure;
    private bool mustEvaluate = true;
    private bool isEvaluating;

    public Computed(Lifetime owner, Func<T> compute)
    {
        this.owner = owner;
        this.compute = compute;
        observer = new Observer(WarnObservers);
        owner.OnEnd(observer.Clear);
    }

    public T Value
    {
        get
        {
            owner.ThrowIfEnded();
            if (isEvaluating)
                throw new InvalidOperationException($"A computed {typeof(T).Name} depends on itself.");
            Refresh();
            Observe();
            failure?.Throw();
            return current;
        }
    }

    /// <summary>Evaluates again at the next read, for a computation that reads something unobservable.</summary>
    public override void Invalidate()
    {
        mustEvaluate = true;
        observer.Warn();
    }

    internal override void Refresh()
    {
        if (owner.IsEnded || isEvaluating)
            return;
        var changed = observer.IsWarned && observer.ConfirmChange();
        if (changed || mustEvaluate)
            Evaluate();
    }

    private void Evaluate()
    {
        mustEvaluate = false;
        isEvaluating = true;
        using var scope = observer.BeginEvaluation();
        try
        {
            var next = compute();
            if (failure is not null || !EqualityComparer<T>.Default.Equals(current, next))
                Version++;
            (current, failure) = (next, null);
        }
        catch (Exception exception)
        {
            failure = ExceptionDispatchInfo.Capture(exception);
            Version++;
        }
        finally
        {
            isEvaluating = false;
            observer.EndEvaluation();
        }
    }
}
