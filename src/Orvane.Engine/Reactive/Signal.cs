namespace Orvane.Engine.Reactive;

/// <summary>Something that computations can depend on. It holds no value: its owner says when it is read or changed.</summary>
public class Signal
{
    private List<Observer>? observers;

    internal int Version { get; private protected set; }

    /// <summary>The evaluation that read this last, to record repeated reads only once.</summary>
    internal long LastReader { get; set; }

    /// <summary>Makes the computation or reaction now running, if any, depend on this.</summary>
    public void Observe() => Tracking.Current?.Track(this);

    /// <summary>Tells everything that depends on this that it changed.</summary>
    public virtual void Invalidate()
    {
        Version++;
        WarnObservers();
    }

    /// <summary>Brings <see cref="Version"/> up to date.</summary>
    internal virtual void Refresh() { }

    internal void Subscribe(Observer observer) => (observers ??= []).Add(observer);

    internal void Unsubscribe(Observer observer) => observers!.Remove(observer);

    private protected void WarnObservers()
    {
        for (var i = 0; i < observers?.Count; i++)
            observers[i].Warn();
    }
}
