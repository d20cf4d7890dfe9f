namespace Orvane.Engine.Storage;

/// <summary>The file operations that saving needs. Any of them may throw, and a worker thread may call them.</summary>
public interface IFileSystem
{
    /// <summary>Whether anything holds the name: a file, but also a folder, a link or a pipe.</summary>
    bool Exists(string path);

    /// <summary>Whether the name holds a file that reads to its end: a regular file, or a link to one.</summary>
    bool IsFile(string path);

    /// <summary>Refuses, without waiting, anything that is not a file.</summary>
    byte[] Read(string path);

    /// <summary>
    /// Creates or truncates the file, and returns once the bytes have reached the storage device. Refuses, without
    /// waiting, a name held by anything that is not a file.
    /// </summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Renames a file in one atomic step, replacing the target if there is one, and returns once the new name has
    /// reached the storage device, where the system allows that. Whatever else holds a name, such as a folder, moves
    /// too, but only to a name that nothing holds.
    /// </summary>
    void Move(string path, string target);

    /// <summary>
    /// Whether the names in a folder can be looked up, so that a file reported missing there is really not there. A
    /// folder that does not exist yet can.
    /// </summary>
    bool CanLookIn(string folder) => true;

    /// <summary>Removes a file. A name held by nothing, or by anything that is not a file, is left as it is.</summary>
    void Delete(string path);
}
