/*
 * Supplies the trees that the user data tests share, and their ways in and out of MessagePack.
 * Constructors attach nodes to their parent through Child, whose text is the stored key. The tests
 * compare whole texts and bytes, so a changed key, default or order here changes what they must
 * expect.
 */
using System.Buffers;
using MessagePack;

namespace Orvane.UserData.Tests;

/// <summary>A tree with one node of every kind.</summary>
internal sealed class SampleUd : UdObject
{
    public SampleUd(UdArgs args)
        : base(args)
    {
        Number = new(Child("number"), 7);
        Text = Child("text");
        Local = Child("local");
        Scores = Child("scores");
        Names = Child("names");
        Pair = new(Child("pair"));
        ByKey = new(Child("by_key"), record => new RecordUd(record));
        InOrder = new(Child("in_order"), record => new RecordUd(record));
    }

    public UdValue<int> Number { get; }
    public UdValue<string?> Text { get; }
    public UdLocalValue<int> Local { get; }
    public UdDictValue<int> Scores { get; }
    public UdListValue<string> Names { get; }
    public PairUd Pair { get; }
    public UdDict<RecordUd> ByKey { get; }
    public UdListObject<RecordUd> InOrder { get; }

    public static SampleUd FromJson(string json)
    {
        // The reader fills a tree that already has its defaults, so whatever the JSON leaves out
        // keeps the value from the constructor.
        var sample = new SampleUd(default);
        var reader = new MessagePackReader(MessagePackSerializer.ConvertFromJson(json));
        sample.Deserialize(ref reader, UdRoot.Options);
        return sample;
    }

    /// <summary>
    /// Takes a bare tree or a UdRoot; given a root, the result is the whole envelope with its salt,
    /// time and hash.
    /// </summary>
    public static byte[] Encode(UdObjectBase node)
    {
        var output = new ArrayBufferWriter<byte>();
        UdRoot.Serialize(node, output);
        return output.WrittenSpan.ToArray();
    }
}

internal sealed class RecordUd : UdObject
{
    public RecordUd(UdArgs args)
        : base(args) => A = new(Child("a"), 1);

    public UdValue<int> A { get; }
}

internal sealed class PairUd : UdArrayObject
{
    /// <summary>
    /// Stored as an array, so position counts and the keys do not appear: a new pair is written as
    /// [0,-1].
    /// </summary>
    public PairUd(UdArgs args)
        : base(args) => (First, Second) = (Child("first"), new(Child("second"), -1));

    public UdValue<int> First { get; }
    public UdValue<int> Second { get; }
}
