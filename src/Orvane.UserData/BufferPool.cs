using System.Buffers;

namespace Orvane.UserData;

/// <summary>Scratch buffers for encoding, so that an autosave does not grow new ones. Main thread only.</summary>
public sealed class BufferPool
{
    private const int MostIdle = 10_000;

    private readonly Stack<ArrayBufferWriter<byte>> idle = [];

    /// <summary>Lends an empty buffer until the lease is disposed.</summary>
    public Lease Rent() => new(this, idle.TryPop(out var buffer) ? buffer : new ArrayBufferWriter<byte>());

    private void Return(ArrayBufferWriter<byte> buffer)
    {
        if (idle.Contains(buffer))
            throw new InvalidOperationException("The buffer is already back in the pool.");
        buffer.ResetWrittenCount();
        if (idle.Count < MostIdle)
            idle.Push(buffer);
    }

    public readonly struct Lease(BufferPool pool, ArrayBufferWriter<byte> buffer) : IDisposable
    {
        public ArrayBufferWriter<byte> Buffer => buffer;

        public void Dispose() => pool.Return(buffer);
    }
}
