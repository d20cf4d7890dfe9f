/*
 * Saves a record as a bare array, so the order in which its constructor creates the children is
 * the format: each child registers through AddChild, WriteChildren writes them in that order and
 * ReadChildren fills them by index.
 */
using MessagePack;

namespace Orvane.UserData;

/// <summary>A small fixed record, stored as an array: its children are told apart by their order of creation.</summary>
public abstract class UdArrayObject(UdArgs args) : UdBranch(args)
{
    private readonly List<UdObjectBase> children = [];

    protected UdArgs Child(string key, bool serializationCaching = true) => new(this, key, serializationCaching);

    protected internal sealed override void AddChild(string? key, UdObjectBase child) => children.Add(child);

    private protected sealed override void WriteChildren(
        ref MessagePackWriter writer,
        MessagePackSerializerOptions options
    ) => WriteArray(ref writer, children, options);

    private protected sealed override void ReadChildren(
        ref MessagePackReader reader,
        MessagePackSerializerOptions options
    )
    {
        // The stored count may differ from the number of children: with 3 children, a stored 5 has
        // its last two elements skipped, and a stored 2 leaves the third child as it was
        // constructed.
        var count = reader.ReadArrayHeader();
        for (var i = 0; i < count; i++)
        {
            if (i < children.Count)
                children[i].Deserialize(ref reader, options);
            else
                reader.Skip();
        }
    }
}
