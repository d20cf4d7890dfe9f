/*
 * Wraps a dictionary so that the whole of it is one unit of tracking and saving: a change to one
 * key re-runs the readers of every other key. Reads go through Tracked and so register a
 * dependency. Writes change Held and then call Dirty, so a computation that only writes does not
 * come to depend on its own output.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Orvane.UserData;

/// <summary>Plain values under text keys, tracked and saved as one leaf.</summary>
public sealed class UdDictValue<T>(UdArgs args, Dictionary<string, T> initialValue)
    : UdLeaf<Dictionary<string, T>>(args, initialValue),
        IReadOnlyDictionary<string, T>
{
    public UdDictValue(UdArgs args)
        : this(args, []) { }

    public Dictionary<string, T> InspectorValue => Tracked;
    public int Count => Tracked.Count;
    public IEnumerable<string> Keys => Tracked.Keys;
    public IEnumerable<T> Values => Tracked.Values;

    public T this[string key]
    {
        get => Tracked[key];
        set
        {
            Held[key] = value;
            Dirty();
        }
    }

    public static implicit operator UdDictValue<T>(UdArgs args) => new(args);

    /// <summary>The live dictionary. Whoever changes it must call <see cref="UdLeaf{T}.Dirty"/>.</summary>
    public Dictionary<string, T> AsDictionary() => Tracked;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out T item) => Tracked.TryGetValue(key, out item);

    public bool ContainsKey(string key) => Tracked.ContainsKey(key);

    public bool ContainsValue(T item) => Tracked.ContainsValue(item);

    public void Add(string key, T item)
    {
        // Throws on a key that is already present, before Dirty is reached, so a refused add
        // announces nothing.
        Held.Add(key, item);
        Dirty();
    }

    public bool Remove(string key)
    {
        var removed = Held.Remove(key);
        // Runs even if the key was absent, so such a call still marks the leaf for saving and
        // re-runs its readers.
        Dirty();
        return removed;
    }

    public void Clear()
    {
        Held.Clear();
        Dirty();
    }

    public Dictionary<string, T>.Enumerator GetEnumerator() => Tracked.GetEnumerator();

    IEnumerator<KeyValuePair<string, T>> IEnumerable<KeyValuePair<string, T>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// A stored nil loads as an empty dictionary, so the members above need no null check.
    /// </summary>
    private protected override Dictionary<string, T> WhenNil() => [];
}
