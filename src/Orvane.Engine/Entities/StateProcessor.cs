namespace Orvane.Engine.Entities;

/// <summary>Keeps a state, such as a widget, for each entity for as long as it matches a filter.</summary>
public sealed class StateProcessor<TState>(EntityFilter filter, Func<Entity, TState> setUp, Action<TState> cleanUp)
    : IDisposable
{
    private readonly Dictionary<Entity, TState> states = [];
    private readonly List<Entity> members = [];

    /// <summary>The entities that have a state, in the order they got it. Index it in per-frame code.</summary>
    public IReadOnlyList<Entity> Entities => members;

    public TState this[Entity entity] => states[entity];

    /// <summary>Cleans up after the entities that have left the filter, then sets up those that have entered it.</summary>
    public void Process()
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (!filter.Contains(members[i]))
                Release(i--);
        }
        foreach (var entity in filter)
        {
            if (states.ContainsKey(entity))
                continue;
            states[entity] = setUp(entity);
            members.Add(entity);
        }
    }

    /// <summary>Cleans up every remaining state.</summary>
    public void Dispose()
    {
        while (members.Count > 0)
            Release(0);
    }

    private void Release(int index)
    {
        states.Remove(members[index], out var state);
        members.RemoveAt(index);
        cleanUp(state!);
    }
}
