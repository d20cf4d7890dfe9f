/*
 * Pins down the stored form of a UdRoot: its exact bytes, its way back through FromMemory, and
 * what becomes of damaged input. Good envelopes come from SampleUd.Encode, and bad ones from JSON
 * or bytes written by hand. Tests that depend on the save time start a Runtime with a ManualClock,
 * and logged complaints are fetched with TakeErrors.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using MessagePack;

namespace Orvane.UserData.Tests;

public sealed class EnvelopeTests : EngineTest
{
    private const string NoHash = "UdRoot - No hash in input stream";
    private const string Mismatch = "UdRoot - Hash mismatch";

    [Fact]
    public void The_envelope_has_a_fixed_layout_byte_for_byte()
    {
        // One tick is 100 nanoseconds. A MessagePack 64-bit timestamp keeps the nanoseconds above
        // 34 bits of seconds, so 100 shifted left by 2 gives the 00000190 expected below, followed
        // by the seconds, 70000000.
        var time = DateTimeOffset.FromUnixTimeSeconds(0x70000000).AddTicks(1);
        using var run = Runtime.Start(new RuntimeOptions { WallClock = new ManualClock(time) });

        var envelope = SampleUd.Encode(UdRoot.Create(args => new RecordUd(args)));

        // The salt is not known beforehand, so it is read from the envelope. Before it stand 1 + 1
        // + 7 bytes up to the end of "version", 5 for its number, 1 + 4 for "salt" and 1 for the
        // type 0xd3: 20 in all.
        var salt = envelope[20..28];
        byte[] data = [0x81, 0xa1, 0x61, 0x01];
        // The envelope stores the salt in a fixed eight bytes, but the hash covers its shortest
        // MessagePack form. The checked cast fails the test if the salt does not fit an int.
        var shortestSalt = MessagePackSerializer.Serialize(checked((int)BinaryPrimitives.ReadInt64BigEndian(salt)));
        var digest = MD5.HashData([.. data, 0xb8, .. Encoding.ASCII.GetBytes(SaveHash.HashSalt), .. shortestSalt]);
        // BitConverter writes the 16 bytes of the digest as 32 hex digits with 15 dashes between
        // them: 47 characters, the 2f in the string header.
        byte[] expected =
        [
            .. Bytes("85 a7"),
            .. "version"u8,
            .. Bytes("d2 00000002 a4"),
            .. "salt"u8,
            0xd3,
            .. salt,
            0xa4,
            .. "time"u8,
            .. Bytes("d7 ff 00000190 70000000 a4"),
            .. "data"u8,
            .. data,
            0xa4,
            .. "hash"u8,
            .. Bytes("d9 2f"),
            .. Encoding.ASCII.GetBytes(BitConverter.ToString(digest)),
        ];
        Assert.Equal(expected, envelope);
    }

    [Fact]
    public void What_is_written_loads_without_complaint()
    {
        var root = UdRoot.Create(args => new SampleUd(args));
        root.Value.Text.Value = "остров";

        var loaded = UdRoot.FromMemory(args => new SampleUd(args), SampleUd.Encode(root));

        Assert.Equal(root.Value.ToString(), loaded.Value.ToString());
        Assert.True(loaded.IsIntact);
    }

    /// <summary>
    /// The value 1 is RecordUd's default, so it means that no stored tree was read, and 5 means
    /// that one was. A wrong hash does not keep the data from loading. A null envelope is not
    /// intact either, but logs nothing.
    /// </summary>
    [Theory]
    [InlineData("null", 1, null)]
    [InlineData("{}", 1, NoHash)]
    [InlineData("""{"version":7,"data":{"a":5}}""", 5, NoHash)]
    [InlineData("""{"salt":3,"data":{"a":5},"hash":"00"}""", 5, Mismatch)]
    [InlineData("""{"data":null,"hash":"00"}""", 1, Mismatch)]
    public void A_missing_or_wrong_hash_is_only_logged(string envelope, int value, string? error)
    {
        var root = UdRoot.FromMemory(args => new RecordUd(args), MessagePackSerializer.ConvertFromJson(envelope));

        Assert.Equal(value, root.Value.A.Value);
        Assert.Equal(value != 1, root.HasStoredTree);
        Assert.False(root.IsIntact);
        // SingleOrDefault also fails the test if more than one error was logged.
        Assert.Equal(error, TakeErrors().SingleOrDefault());
    }

    [Fact]
    public void Endless_nesting_fails_the_load_and_not_the_process()
    {
        // Each 0x91 opens an array of one element, so this nests two million deep and never
        // closes. Unlimited recursion would overflow the stack, which no catch can stop and which
        // ends the process.
        byte[] envelope = [0x81, 0xa4, .. "data"u8, .. Enumerable.Repeat((byte)0x91, 2_000_000)];

        Assert.ThrowsAny<Exception>(() => UdRoot.FromMemory(args => new RecordUd(args), envelope));
    }

    [Fact]
    public void Only_a_whole_envelope_tells_its_save_time()
    {
        var time = DateTimeOffset.FromUnixTimeSeconds(0x70000000).AddTicks(1);
        using var run = Runtime.Start(new RuntimeOptions { WallClock = new ManualClock(time) });
        var envelope = SampleUd.Encode(UdRoot.Create(args => new RecordUd(args)));

        Assert.Equal(time.UtcDateTime, UdRoot.SaveTimeOf(envelope));
        // In turn: a byte short, a byte too many, empty, nil, a time given as text, and no time at
        // all. Each must give null, and the last check shows that none of them logs an error.
        foreach (
            var other in new[]
            {
                envelope[..^1],
                [.. envelope, 0xc0],
                [],
                Bytes("c0"),
                MessagePackSerializer.ConvertFromJson("""{"time":"2030-01-01","data":{"a":5}}"""),
                MessagePackSerializer.ConvertFromJson("""{"data":{"a":5}}"""),
            }
        )
            Assert.Null(UdRoot.SaveTimeOf(other));
        Assert.Empty(TakeErrors());
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
