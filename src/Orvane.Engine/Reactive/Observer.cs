namespace Orvane.Engine.Reactive;

/// <summary>
/// The dependencies of one computed value or reaction. A change only warns the observer; whether it has to run again
/// is settled later by comparing versions, which is what cuts off a computed value that came out equal.
/// </summary>
internal sealed class Observer(Action onWarned)
{
    private readonly List<(Signal Source, int Version)> sources = [];
    private int cursor;
    private long evaluation;

    public bool IsWarned { get; private set; }

    public void Warn()
    {
        if (IsWarned)
            return;
        IsWarned = true;
        onWarned();
    }

    /// <summary>Clears the warning, and tells whether a source really has changed.</summary>
    public bool ConfirmChange()
    {
        IsWarned = false;
        for (var i = 0; i < sources.Count; i++)
        {
            var (source, version) = sources[i];
            source.Refresh();
            if (source.Version != version)
                return true;
        }
        return false;
    }

    public Tracking.Scope BeginEvaluation()
    {
        cursor = 0;
        evaluation = Tracking.NextEvaluation();
        return new Tracking.Scope(this);
    }

    /// <summary>Drops the sources that the evaluation did not read.</summary>
    public void EndEvaluation()
    {
        for (var i = cursor; i < sources.Count; i++)
            sources[i].Source.Unsubscribe(this);
        sources.RemoveRange(cursor, sources.Count - cursor);
    }

    public void Track(Signal source)
    {
        if (source.LastReader == evaluation)
            return;
        source.LastReader = evaluation;

        // Most evaluations read what the last one did, in the same order, and so touch no subscription.
        if (cursor < sources.Count && sources[cursor].Source == source)
        {
            sources[cursor++] = (source, source.Version);
            return;
        }
        source.Subscribe(this);
        sources.Insert(cursor++, (source, source.Version));
    }

    public void Clear()
    {
        cursor = 0;
        EndEvaluation();
    }
}
