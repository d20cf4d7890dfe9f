namespace Orvane.Engine.Storage;

/// <summary>The real file system.</summary>
public sealed class DiskFiles : IFileSystem
{
    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Move(string path, string target) => File.Move(path, target, overwrite: true);

    // Asking after a name that no file has tells a folder that may not be searched from one that lacks the file, which
    // a plain test for the file's existence does not.
    public bool CanLookIn(string folder)
    {
        try
        {
            File.GetAttributes(Path.Combine(folder, Path.GetRandomFileName()));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
