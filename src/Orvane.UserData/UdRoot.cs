using System.Buffers;
using MessagePack;
using MessagePack.Resolvers;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Engine.Reactive;

namespace Orvane.UserData;

/// <summary>Makes, loads and encodes trees. None of this makes a running computation depend on the tree.</summary>
public abstract class UdRoot() : UdObjectBase(default)
{
    public static BufferPool ArrayBufferWriterPool => PerRun<BufferPool>.Value;

    /// <summary>The 16-byte arrays that digests are computed into.</summary>
    public static DigestPool Byte16ArrayPool => PerRun<DigestPool>.Value;

    /// <summary>The formatter lookup of every leaf. Its compression setting never applies: saves are plain MessagePack.</summary>
    public static MessagePackSerializerOptions Options => PerRun<Format>.Value.Options;

    /// <summary>Puts the game's own formatters ahead of the standard ones.</summary>
    public static void RegisterResolver(IFormatterResolver resolver)
    {
        Log.Info($"[UdRoot] RegisterResolver called with {resolver.GetType().Name}");
        PerRun<Format>.Value.Options = Options.WithResolver(
            CompositeResolver.Create(resolver, StandardResolver.Instance)
        );
    }

    public static UdRoot<T> Create<T>(Func<UdArgs, T> factory)
        where T : UdObjectBase
    {
        using var untracked = Tracking.Untracked();
        return new UdRoot<T>(factory);
    }

    /// <summary>Loads one envelope. Malformed bytes throw; a wrong or missing hash is only logged.</summary>
    public static UdRoot<T> FromMemory<T>(
        Func<UdArgs, T> factory,
        ReadOnlyMemory<byte> input,
        MessagePackSerializerOptions? options = null
    )
        where T : UdObjectBase
    {
        using var untracked = Tracking.Untracked();
        var root = new UdRoot<T>(factory);
        var reader = new MessagePackReader(input);
        root.Deserialize(ref reader, options ?? Options);
        return root;
    }

    /// <summary>
    /// The save time of bytes that hold one whole envelope, or null for anything else: a cut or malformed envelope, or
    /// one without a time. Reads no tree and logs nothing.
    /// </summary>
    public static DateTime? SaveTimeOf(ReadOnlyMemory<byte> input)
    {
        try
        {
            var reader = new MessagePackReader(input);
            DateTime? time = null;
            for (var left = reader.ReadMapHeader(); left > 0; left--)
            {
                if (reader.ReadString() == "time" && reader.NextMessagePackType == MessagePackType.Extension)
                {
                    var value = reader;
                    time = value.ReadDateTime();
                }
                reader.Skip();
            }
            return reader.End ? time : null;
        }
        catch (Exception error)
            when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            return null;
        }
    }

    public static void Serialize(
        UdObjectBase root,
        IBufferWriter<byte> output,
        MessagePackSerializerOptions? options = null
    )
    {
        using var untracked = Tracking.Untracked();
        var writer = new MessagePackWriter(output);
        root.Serialize(ref writer, options ?? Options);
        writer.Flush();
    }

    public static string SerializeToJson(UdObjectBase root, MessagePackSerializerOptions? options = null)
    {
        using var scratch = ArrayBufferWriterPool.Rent();
        Serialize(root, scratch.Buffer, options);
        return MessagePackSerializer.ConvertToJson(scratch.Buffer.WrittenMemory);
    }

    private sealed class Format
    {
        public MessagePackSerializerOptions Options { get; set; } =
            MessagePackSerializerOptions.Standard.WithCompression(MessagePackCompression.Lz4BlockArray);
    }
}
