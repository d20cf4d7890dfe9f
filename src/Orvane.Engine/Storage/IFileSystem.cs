namespace Orvane.Engine.Storage;

/// <summary>The file operations that saving needs. Any of them may throw, and a worker thread may call them.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Creates or truncates the file, and returns once the bytes have reached the storage device.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file in one atomic step, replacing the target if there is one.</summary>
    void Move(string path, string target);

    /// <summary>
    /// Whether the names in a folder can be looked up, so that a file reported missing there is really not there. A
    /// folder that does not exist yet can.
    /// </summary>
    bool CanLookIn(string folder) => true;
}
