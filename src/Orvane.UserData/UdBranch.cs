/*
 * Encodes and decodes the inner nodes of the tree. Serialize either streams the children straight
 * to the writer or, with caching on, goes through Encode and keeps the bytes for later saves.
 * Subclasses supply WriteChildren and ReadChildren, with WriteMap and WriteArray as shared
 * encoders. Reuse rests on a change marking the ancestors dirty too, so a clean branch has no
 * changed descendant.
 */
using MessagePack;

namespace Orvane.UserData;

/// <summary>A node that holds other nodes. With caching on, a save copies its last encoding while it is unchanged.</summary>
public abstract class UdBranch(UdArgs args) : UdObjectBase(args)
{
    private byte[]? serializedCache;

    private protected bool SerializationCaching { get; } = args.SerializationCaching;

    public sealed override void Serialize(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        if (SerializationCaching)
        {
            if (IsSerializationDirty || serializedCache is null)
                serializedCache = Encode(options);
            writer.WriteRaw(serializedCache);
        }
        else
        {
            WriteChildren(ref writer, options);
        }
        // Cleared only after the children are written: if one of them throws, the branch stays
        // dirty and the next save encodes it again.
        ClearSerializationDirty();
    }

    public sealed override void Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Throws when the input nests deeper than the options allow. The decrement after the
        // children gives the level back, so that siblings do not add up.
        options.Security.DepthStep(ref reader);
        ReadChildren(ref reader, options);
        reader.Depth--;
    }

    private protected abstract void WriteChildren(ref MessagePackWriter writer, MessagePackSerializerOptions options);

    private protected abstract void ReadChildren(ref MessagePackReader reader, MessagePackSerializerOptions options);

    private protected static void WriteMap(
        ref MessagePackWriter writer,
        IReadOnlyList<UdObjectBase> nodes,
        MessagePackSerializerOptions options
    )
    {
        writer.WriteMapHeader(nodes.Count);
        for (var i = 0; i < nodes.Count; i++)
        {
            writer.Write(nodes[i].MyKey);
            nodes[i].Serialize(ref writer, options);
        }
    }

    private protected static void WriteArray(
        ref MessagePackWriter writer,
        IReadOnlyList<UdObjectBase> nodes,
        MessagePackSerializerOptions options
    )
    {
        writer.WriteArrayHeader(nodes.Count);
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].Serialize(ref writer, options);
    }

    private byte[] Encode(MessagePackSerializerOptions options)
    {
        using var scratch = UdRoot.ArrayBufferWriterPool.Rent();
        var writer = new MessagePackWriter(scratch.Buffer);
        WriteChildren(ref writer, options);
        // The writer holds bytes back until it is flushed, so WrittenSpan is complete only from
        // here. The result is copied because the rented buffer returns to the pool when this
        // method ends.
        writer.Flush();
        return scratch.Buffer.WrittenSpan.ToArray();
    }
}
