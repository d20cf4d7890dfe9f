using System.Diagnostics.CodeAnalysis;
using MessagePack;

namespace Orvane.UserData;

/// <summary>
/// A record whose constructor creates its children, each under a key. It is stored as a map: unknown keys are skipped
/// and missing ones keep their defaults, so a record can gain and lose children between versions.
/// </summary>
public abstract class UdObject(UdArgs args) : UdBranch(args)
{
    private readonly List<UdObjectBase> children = [];

    public bool TryGetChild(string? key, [NotNullWhen(true)] out UdObjectBase? child)
    {
        child = children.Find(candidate => candidate.MyKey == key);
        return child is not null;
    }

    protected UdArgs Child(string key, bool serializationCaching = true) => new(this, key, serializationCaching);

    protected internal sealed override void AddChild(string? key, UdObjectBase child)
    {
        if (TryGetChild(child.MyKey, out _))
            throw new UdDuplicatedPropertyKeyException($"Duplicated key '{key}' in {GetType().FullName}");
        children.Add(child);
    }

    private protected sealed override void WriteChildren(
        ref MessagePackWriter writer,
        MessagePackSerializerOptions options
    ) => WriteMap(ref writer, children, options);

    private protected sealed override void ReadChildren(
        ref MessagePackReader reader,
        MessagePackSerializerOptions options
    )
    {
        for (var left = reader.ReadMapHeader(); left > 0; left--)
        {
            if (TryGetChild(reader.ReadString(), out var child))
                child.Deserialize(ref reader, options);
            else
                reader.Skip();
        }
    }
}
