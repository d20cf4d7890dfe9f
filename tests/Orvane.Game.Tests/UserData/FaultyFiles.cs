using Orvane.Engine.Storage;

namespace Orvane.Game.Tests.UserData;

/// <summary>Files whose operations can be made to fail. A failed write leaves half of its bytes behind.</summary>
internal sealed class FaultyFiles(IFileSystem inner) : IFileSystem
{
    /// <summary>Every operation so far, such as "Move game_data_temp.bin".</summary>
    public List<string> Operations { get; } = [];

    /// <summary>Asked before each operation, with its number and description.</summary>
    public Func<int, string, bool> Fails { get; set; } = (_, _) => false;

    public bool Exists(string path) => Passes("Exists", path) ? inner.Exists(path) : throw Fault();

    public bool IsFile(string path) => Passes("IsFile", path) ? inner.IsFile(path) : throw Fault();

    public byte[] Read(string path) => Passes("Read", path) ? inner.Read(path) : throw Fault();

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var passes = Passes("Write", path);
        inner.Write(path, passes ? bytes : bytes[..(bytes.Length / 2)]);
        if (!passes)
            throw Fault();
    }

    public void Move(string path, string target) => inner.Move(Passes("Move", path) ? path : throw Fault(), target);

    /// <summary>A failure here is a folder that may not be searched.</summary>
    public bool CanLookIn(string folder) => Passes("Look in", folder) && inner.CanLookIn(folder);

    public void Delete(string path) => inner.Delete(Passes("Delete", path) ? path : throw Fault());

    private static IOException Fault() => new("The disk failed.");

    private bool Passes(string operation, string path)
    {
        Operations.Add($"{operation} {Path.GetFileName(path)}");
        return !Fails(Operations.Count - 1, Operations[^1]);
    }
}
