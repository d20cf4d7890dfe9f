using System.Diagnostics;
using Orvane.Engine.Storage;

namespace Orvane.Game.Tests.UserData;

/// <summary>
/// A scratch folder on the real disk, named as the files in memory are: by their bare names. Folders and pipes can be
/// put at any name, to see what the game does with what a disk may hold.
/// </summary>
internal sealed class RealFolder : IFileSystem, IDisposable
{
    private readonly DiskFiles disk = new();
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("orvane-");

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>Everything in the folder, by name.</summary>
    public string[] Names =>
        [.. root.EnumerateFileSystemInfos().Select(entry => entry.Name).Order(StringComparer.Ordinal)];

    public bool Exists(string path) => disk.Exists(PathOf(path));

    public bool IsFile(string path) => disk.IsFile(PathOf(path));

    public byte[] Read(string path) => disk.Read(PathOf(path));

    public void Write(string path, ReadOnlySpan<byte> bytes) => disk.Write(PathOf(path), bytes);

    public void Move(string path, string target) => disk.Move(PathOf(path), PathOf(target));

    public void Delete(string path) => disk.Delete(PathOf(path));

    public RealFolder MakeFolder(string name)
    {
        Directory.CreateDirectory(PathOf(name));
        return this;
    }

    public RealFolder MakePipe(string name)
    {
        using var mkfifo = Process.Start("mkfifo", [PathOf(name)]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return this;
    }

    /// <summary>"file", "folder", "pipe" or what else the system calls what holds the name.</summary>
    public string KindOf(string name)
    {
        using var stat = Process.Start(
            new ProcessStartInfo("stat", ["-c", "%F", PathOf(name)]) { RedirectStandardOutput = true }
        )!;
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind switch
        {
            "regular file" or "regular empty file" => "file",
            "directory" => "folder",
            "fifo" => "pipe",
            _ => kind,
        };
    }

    private string PathOf(string name) => Path.Combine(root.FullName, name);
}
