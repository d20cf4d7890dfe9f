/*
 * Holds records that are identified by position and builds them through the factory. Reads go
 * through Tracked, except Items, and register a dependency on the list but not on the contents of
 * its records. Create, Remove, RemoveAt and Clear change the items and then invalidate. Loading
 * replaces the items without invalidating and numbers the keys afresh.
 */
using System.Collections;
using System.Globalization;
using MessagePack;

namespace Orvane.UserData;

/// <summary>An ordered list of records. Their keys are only labels, and are not saved.</summary>
public sealed class UdListObject<T>(UdArgs args, Func<UdArgs, T> factory) : UdBranch(args), IReadOnlyList<T>
    where T : UdObjectBase
{
    private readonly List<T> items = [];
    private int nextId;

    /// <summary>The records, without depending on them.</summary>
    public IReadOnlyList<T> Items => items;

    public int Count => Tracked.Count;

    private List<T> Tracked
    {
        get
        {
            Track();
            return items;
        }
    }

    public T this[int index] => Tracked[index];

    public T? Find(Predicate<T> match) => Tracked.Find(match);

    public List<T> FindAll(Predicate<T> match) => Tracked.FindAll(match);

    public bool Exists(Predicate<T> match) => Tracked.Exists(match);

    public T Create() => Create(NextKey());

    /// <summary>
    /// The key is neither checked for duplicates nor counted in nextId, so a later call without a
    /// key may produce the same label.
    /// </summary>
    public T Create(string key)
    {
        var record = Add(key);
        Invalidate();
        return record;
    }

    public bool Remove(T item)
    {
        // An item that is not in the list changes nothing, so no reader re-runs and no save is
        // marked.
        if (!items.Remove(item))
            return false;
        Invalidate();
        return true;
    }

    public void RemoveAt(int index)
    {
        items.RemoveAt(index);
        Invalidate();
    }

    public void Clear()
    {
        items.Clear();
        Invalidate();
    }

    public List<T>.Enumerator GetEnumerator() => Tracked.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A record joins only once its constructor has finished.
    protected internal override void AddChild(string? key, UdObjectBase child) { }

    private protected override void WriteChildren(ref MessagePackWriter writer, MessagePackSerializerOptions options) =>
        WriteArray(ref writer, items, options);

    private protected override void ReadChildren(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        items.Clear();
        // Keys are not stored, so they restart here: a list left with keys 0 and 2 after a removal
        // loads with keys 0 and 1.
        nextId = 0;
        for (var left = reader.ReadArrayHeader(); left > 0; left--)
            Add(NextKey()).Deserialize(ref reader, options);
    }

    /// <summary>
    /// Counts up and is not lowered by a removal or by Clear: after creating 0, 1 and 2 and
    /// clearing the list, the next key is 3.
    /// </summary>
    private string NextKey() => nextId++.ToString(CultureInfo.InvariantCulture);

    private T Add(string key)
    {
        var record = factory(new UdArgs(this, key, SerializationCaching));
        items.Add(record);
        return record;
    }
}
