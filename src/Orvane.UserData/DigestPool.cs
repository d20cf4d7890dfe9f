using System.Security.Cryptography;

namespace Orvane.UserData;

/// <summary>Arrays for the digests of saves, so that an autosave allocates none. Main thread only.</summary>
public sealed class DigestPool
{
    private const int MostIdle = 10_000;

    private readonly Stack<byte[]> idle = [];

    /// <summary>Lends an array of zeros, the size of a digest, until the lease is disposed.</summary>
    public Lease Rent() => new(this, idle.TryPop(out var array) ? array : new byte[MD5.HashSizeInBytes]);

    private void Return(byte[] array)
    {
        if (idle.Contains(array))
            throw new InvalidOperationException("The array is already back in the pool.");
        Array.Clear(array);
        if (idle.Count < MostIdle)
            idle.Push(array);
    }

    public readonly struct Lease(DigestPool pool, byte[] array) : IDisposable
    {
        public byte[] Array => array;

        public void Dispose() => pool.Return(array);
    }
}
