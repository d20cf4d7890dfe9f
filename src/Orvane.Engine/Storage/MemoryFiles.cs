/*
 * Keeps each file as a byte array under its exact path string, copied on the way in and out so
 * that callers cannot alter what is stored; there are no folders, so existing and being a file are
 * the same test.
 */
using System.Collections.Concurrent;

namespace Orvane.Engine.Storage;

/// <summary>Files that live as long as this object, for runs that should leave nothing behind.</summary>
public sealed class MemoryFiles : IFileSystem
{
    private readonly ConcurrentDictionary<string, byte[]> files = [];

    public bool Exists(string path) => files.ContainsKey(path);

    public bool IsFile(string path) => files.ContainsKey(path);

    public byte[] Read(string path) => files.TryGetValue(path, out var bytes) ? [.. bytes] : throw Missing(path);

    public void Write(string path, ReadOnlySpan<byte> bytes) => files[path] = bytes.ToArray();

    /// <summary>
    /// A missing source throws before the target is assigned, so the target keeps its bytes.
    /// </summary>
    public void Move(string path, string target) =>
        files[target] = files.TryRemove(path, out var bytes) ? bytes : throw Missing(path);

    public void Delete(string path) => files.TryRemove(path, out _);

    private static FileNotFoundException Missing(string path) => new($"Could not find file '{path}'.", path);
}
