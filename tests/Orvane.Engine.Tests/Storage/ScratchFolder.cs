using System.Diagnostics;

namespace Orvane.Engine.Tests.Storage;

/// <summary>A folder on the real disk that is removed afterwards, where a name can be given to anything a disk holds.</summary>
internal sealed class ScratchFolder : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("orvane-");

    public string Root => root.FullName;

    public void Dispose() => root.Delete(recursive: true);

    public string PathOf(string name) => Path.Combine(root.FullName, name);

    /// <summary>Everything in the folder, by name.</summary>
    public string[] Names() =>
        [.. root.EnumerateFileSystemInfos().Select(entry => entry.Name).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Puts a file, a folder, a pipe, or a link to a file, to a folder or to nothing at the name, and returns its path.
    /// </summary>
    public string Make(string kind, string name)
    {
        var path = PathOf(name);
        switch (kind)
        {
            case "file":
                File.WriteAllBytes(path, [1, 2]);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                Assert.Equal("", Run("mkfifo", path));
                break;
            default:
                var target = kind.Split(' ')[^1];
                File.CreateSymbolicLink(path, target == "nothing" ? PathOf("gone") : Make(target, name + ".target"));
                break;
        }
        return path;
    }

    /// <summary>What is at the path, in the words <see cref="Make"/> takes.</summary>
    public static string KindOf(string path)
    {
        if (new FileInfo(path).LinkTarget is { } target)
            return "link to "
                + (
                    Directory.Exists(target) ? "a folder"
                    : File.Exists(target) ? "a file"
                    : "nothing"
                );
        return Run("stat", "-c", "%F", path) switch
        {
            "fifo" => "pipe",
            "directory" => "folder",
            "regular file" or "regular empty file" => "file",
            var other => other,
        };
    }

    private static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var said = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return said;
    }
}
