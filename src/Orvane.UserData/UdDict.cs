/*
 * Keeps records by key and builds them through the factory, both on request and while loading.
 * Public reads go through Tracked, which makes the running computation depend on the membership
 * but not on the contents of the records. Create and Remove change the dictionary first and
 * invalidate it afterwards, while ReadChildren adds records without invalidating.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using MessagePack;
using Orvane.Engine.Reactive;

namespace Orvane.UserData;

/// <summary>Records under text keys, in order of creation. Its readers re-run when a record comes or goes.</summary>
public sealed class UdDict<T>(UdArgs args, Func<UdArgs, T> factory) : UdBranch(args), IReadOnlyCollection<T>
    where T : UdObjectBase
{
    private readonly OrderedDictionary<string, T> records = [];

    public int Count => Tracked.Count;

    private OrderedDictionary<string, T> Tracked
    {
        get
        {
            Track();
            return records;
        }
    }

    public T this[string key] => Tracked[key];

    public T Get(string key) => this[key];

    /// <summary>
    /// Tracks on a miss too, so a computation that found nothing re-runs once a record is created.
    /// </summary>
    public bool TryGetValue(string key, [MaybeNullWhen(false)] out T item) => Tracked.TryGetValue(key, out item);

    public bool ContainsKey(string key) => Tracked.ContainsKey(key);

    public bool Contains(T item) => ContainsKey(item.MyKey!);

    public T GetOrCreate(string key) => GetOrCreate(key, out _);

    public T GetOrCreate(string key, out bool created)
    {
        created = !TryGetValue(key, out var record);
        return record ?? Create(key);
    }

    public T Create(string key)
    {
        // Asks the untracked field, so that creating a record does not make the caller depend on
        // the dictionary.
        if (records.ContainsKey(key))
            throw new ArgumentException("item with same key already exist");
        // Keeps whatever the factory reads from becoming a dependency of the computation that
        // called Create.
        using var untracked = Tracking.Untracked();
        var record = Add(key);
        Invalidate();
        return record;
    }

    public bool Remove(string key)
    {
        if (!records.Remove(key))
            return false;
        Invalidate();
        return true;
    }

    public bool Remove(T item) => Remove(item.MyKey!);

    public OrderedDictionary<string, T>.ValueCollection.Enumerator GetEnumerator() => Tracked.Values.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A record joins only once its constructor has finished.
    protected internal override void AddChild(string? key, UdObjectBase child) { }

    private protected override void WriteChildren(ref MessagePackWriter writer, MessagePackSerializerOptions options) =>
        WriteMap(ref writer, records.Values, options);

    private protected override void ReadChildren(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        for (var left = reader.ReadMapHeader(); left > 0; left--)
        {
            var key = reader.ReadString() ?? throw new MessagePackSerializationException("A record has no key.");
            // A key that is already present is read into its existing record, which keeps
            // references to that record valid. A nil value leaves the record as it stands: for a
            // new key, with the factory's defaults.
            var record = records.TryGetValue(key, out var existing) ? existing : Add(key);
            if (!reader.TryReadNil())
                record.Deserialize(ref reader, options);
        }
    }

    /// <summary>
    /// The factory must pass these arguments on to the record, because WriteMap saves the record's
    /// MyKey and not the key of this dictionary.
    /// </summary>
    private T Add(string key) => records[key] = factory(new UdArgs(this, key, SerializationCaching));
}
