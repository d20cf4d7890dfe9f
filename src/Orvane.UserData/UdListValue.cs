/*
 * Wraps a list so that the whole of it is one unit of tracking and saving. Reads go through
 * Tracked and register a dependency on the entire list, whichever index they ask for. Writes work
 * on Held and then call Dirty, so writing alone creates no dependency.
 */
using System.Collections;

namespace Orvane.UserData;

/// <summary>An ordered list of plain values, tracked and saved as one leaf.</summary>
public sealed class UdListValue<T>(UdArgs args, List<T> initialValue)
    : UdLeaf<List<T>>(args, initialValue),
        IReadOnlyList<T>
{
    public UdListValue(UdArgs args)
        : this(args, []) { }

    public List<T> InspectorValue => Tracked;
    public int Count => Tracked.Count;

    public T this[int index]
    {
        get => Tracked[index];
        set
        {
            Held[index] = value;
            Dirty();
        }
    }

    public static implicit operator UdListValue<T>(UdArgs args) => new(args);

    /// <summary>The live list. Whoever changes it must call <see cref="UdLeaf{T}.Dirty"/>.</summary>
    public List<T> AsList() => Tracked;

    public int IndexOf(T item, int index = 0) => Tracked.IndexOf(item, index);

    public bool Contains(T item) => Tracked.Contains(item);

    /// <summary>
    /// Takes the length from Held, since the public Count would make the calling computation depend
    /// on the list it appends to.
    /// </summary>
    public void Add(T item) => Insert(Held.Count, item);

    public void AddRange(IEnumerable<T> items)
    {
        Held.AddRange(items);
        // One announcement covers the whole batch, where a loop over Add would invalidate once per
        // item.
        Dirty();
    }

    public void Insert(int index, T item)
    {
        Held.Insert(index, item);
        Dirty();
    }

    public bool Remove(T item)
    {
        var removed = Held.Remove(item);
        // Runs even if no equal item was found; the returned flag alone tells whether the list
        // changed.
        Dirty();
        return removed;
    }

    public void RemoveAt(int index)
    {
        // An index out of range throws here, before Dirty, so a failed call announces nothing.
        Held.RemoveAt(index);
        Dirty();
    }

    public void Clear()
    {
        Held.Clear();
        Dirty();
    }

    public List<T>.Enumerator GetEnumerator() => Tracked.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private protected override List<T> WhenNil() => [];
}
