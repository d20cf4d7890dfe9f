using MessagePack;
using Orvane.Engine.Reactive;

namespace Orvane.UserData;

/// <summary>
/// A node of the user-data tree. It tells the reactive layer when it is read or changed, and knows whether it changed
/// since it was last encoded. Whenever a node is dirty, so is every node above it.
/// </summary>
public abstract class UdObjectBase
{
    private readonly Signal version = new();

    protected UdObjectBase(UdArgs args)
    {
        MyParent = args.Parent;
        MyKey = args.Key;
        MyParent?.AddChild(MyKey, this);
    }

    public UdObjectBase? MyParent { get; }
    public string? MyKey { get; }
    public bool IsSerializationDirty { get; private set; } = true;

    public string? GetUdObjectKey() => MyKey;

    /// <summary>Makes the running computation, if any, depend on this node; not on its children.</summary>
    public void Track() => version.Observe();

    /// <summary>Marks the node for the next save and re-runs the computations that tracked it.</summary>
    public void Invalidate()
    {
        MarkSerializationDirtyUp();
        version.Invalidate();
    }

    public void MarkSerializationDirtyUp()
    {
        for (var node = this; node is { IsSerializationDirty: false }; node = node.MyParent)
            node.IsSerializationDirty = true;
    }

    public void ClearSerializationDirty() => IsSerializationDirty = false;

    /// <summary>The node's encoding as JSON.</summary>
    public override string ToString() => UdRoot.SerializeToJson(this);

    public abstract void Serialize(ref MessagePackWriter writer, MessagePackSerializerOptions options);

    /// <summary>Fills a freshly built node. Nothing is invalidated, since nothing has read it yet.</summary>
    public abstract void Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options);

    protected internal abstract void AddChild(string? key, UdObjectBase child);
}
