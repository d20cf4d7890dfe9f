using System.Buffers;
using MessagePack;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;

namespace Orvane.UserData;

/// <summary>The root of a tree. It stores the tree in an envelope: a map of version, salt, time, data and hash.</summary>
public sealed class UdRoot<T> : UdRoot
    where T : UdObjectBase
{
    private const int FormatVersion = 2;
    private const int EntryCount = 5;

    public UdRoot(Func<UdArgs, T> factory) => Value = factory(new UdArgs(this, null, false));

    public T Value { get; }

    /// <summary>Whether an envelope with at least one entry of data was read; a nil or empty one loads as a blank tree.</summary>
    public bool HasStoredTree { get; private set; }

    /// <summary>
    /// Whether the stored hash matched the data. A tree whose hash is wrong or missing still loads; this tells its owner
    /// that the bytes were changed after the game wrote them.
    /// </summary>
    public bool IsIntact { get; private set; }

    public override void Serialize(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        var salt = Dice.Range(int.MinValue, int.MaxValue);
        using var data = ArrayBufferWriterPool.Rent();
        Serialize(Value, data.Buffer, options);

        writer.WriteMapHeader(EntryCount);
        writer.Write("version");
        writer.WriteInt32(FormatVersion);
        writer.Write("salt");
        writer.WriteInt64(salt);
        writer.Write("time");
        writer.Write(Clock.UtcNow);
        writer.Write("data");
        writer.WriteRaw(data.Buffer.WrittenSpan);
        writer.Write("hash");
        writer.Write(SaveHash.Of(new ReadOnlySequence<byte>(data.Buffer.WrittenMemory), salt));
    }

    public override void Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return;

        options.Security.DepthStep(ref reader);
        string? storedHash = null;
        string? computedHash = null;
        var salt = 0;
        for (var left = reader.ReadMapHeader(); left > 0; left--)
        {
            switch (reader.ReadString())
            {
                case "hash":
                    storedHash = reader.ReadString();
                    break;
                case "salt":
                    salt = reader.ReadInt32();
                    break;
                case "data" when !reader.IsNil:
                    var data = reader.ReadRaw();
                    ReadTree(data, options);
                    computedHash = SaveHash.Of(data, salt);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        reader.Depth--;

        if (storedHash is null)
            Log.Error("UdRoot - No hash in input stream");
        else if (storedHash != computedHash)
            Log.Error("UdRoot - Hash mismatch");
        IsIntact = storedHash is not null && storedHash == computedHash;
    }

    protected internal override void AddChild(string? key, UdObjectBase child) { }

    private void ReadTree(ReadOnlySequence<byte> data, MessagePackSerializerOptions options)
    {
        var reader = new MessagePackReader(data);
        Value.Deserialize(ref reader, options);

        // A map or an array without entries takes exactly one byte.
        HasStoredTree = data.Length > 1;
    }
}
