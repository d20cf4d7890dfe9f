namespace Orvane.Engine.Reactive;

/// <summary>A value that notifies its readers when it changes. Given an owner, it is an error to use it after that ends.</summary>
public sealed class Observable<T>(T initial, Lifetime? owner = null) : Signal
{
    private T current = initial;

    public T Value
    {
        get
        {
            owner?.ThrowIfEnded();
            Observe();
            return current;
        }
        set
        {
            owner?.ThrowIfEnded();
            if (EqualityComparer<T>.Default.Equals(current, value))
                return;
            current = value;
            Invalidate();
        }
    }

    /// <summary>The value, without depending on it.</summary>
    public T Peek() => current;
}
