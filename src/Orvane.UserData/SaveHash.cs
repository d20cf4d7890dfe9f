using System.Buffers;
using System.Security.Cryptography;
using MessagePack;
using Orvane.Engine.Diagnostics;

namespace Orvane.UserData;

/// <summary>The checksum of a save. It shows damage and idle edits; it is no secret and protects nothing.</summary>
public static class SaveHash
{
    public const string HashSalt = "TenIslandsOneHungryHero!";

    /// <summary>MD5 over the data, the constant and the salt, as upper-case pairs joined by hyphens.</summary>
    public static string Of(in ReadOnlySequence<byte> data, int salt)
    {
        using var input = UdRoot.ArrayBufferWriterPool.Rent();
        var writer = new MessagePackWriter(input.Buffer);
        writer.WriteRaw(data);
        writer.Write(HashSalt);
        writer.Write(salt);
        writer.Flush();

        using var digest = UdRoot.Byte16ArrayPool.Rent();
        try
        {
            MD5.HashData(input.Buffer.WrittenSpan, digest.Array);
        }
        catch (Exception exception) when (exception is CryptographicException or PlatformNotSupportedException)
        {
            // Some systems forbid MD5 by policy, and that must not cost the player a save.
            Log.Error("UdRoot - Failed to calculate MD5");
        }
        return BitConverter.ToString(digest.Array);
    }
}
