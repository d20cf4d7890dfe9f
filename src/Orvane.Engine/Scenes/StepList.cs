namespace Orvane.Engine.Scenes;

/// <summary>Components in execution order, then in the order they joined. Safe to add to while it runs.</summary>
internal sealed class StepList(Action<Component> step)
{
    private readonly List<Entry> entries = [];
    private readonly List<Entry> joining = [];

    public bool HasNewcomers => joining.Count > 0;

    public void Add(Component component) => joining.Add(new Entry(component, component.Epoch));

    /// <summary>Steps everyone that has stayed live since joining, and drops the others.</summary>
    public void Run()
    {
        foreach (var entry in joining)
        {
            var index = entries.Count;
            while (index > 0 && entries[index - 1].Component.Traits.Order > entry.Component.Traits.Order)
                index--;
            entries.Insert(index, entry);
        }
        joining.Clear();

        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Epoch != entry.Component.Epoch)
                continue;
            entries[kept++] = entry;
            step(entry.Component);
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    /// <summary>Steps everyone once, and forgets them.</summary>
    public void RunOnce()
    {
        Run();
        entries.Clear();
    }

    private readonly record struct Entry(Component Component, int Epoch);
}
