using System.Runtime.InteropServices;

namespace Orvane.Engine.Storage;

/// <summary>
/// The real file system. Only regular files are read or written: a pipe at a save's name would hold the game until
/// some other program wrote to it, and a folder or a device is no save, so each is refused before it is opened.
/// </summary>
public sealed class DiskFiles : IFileSystem
{
    private const int RegularFile = 0x8000;
    private const int Link = 0xa000;

    // For the extended status call: the current folder, links left unfollowed, the kind alone, and where it lies.
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint TypeOnly = 0x1;
    private const int StatusSize = 256;
    private const int ModeOffset = 28;

    // For opening a folder to flush it: for reading, and not handed on to programs the game starts.
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;

    private static readonly Dictionary<int, string> Kinds = new()
    {
        [0x4000] = "a folder",
        [0x1000] = "a named pipe",
        [0xc000] = "a socket",
        [0x2000] = "a device",
        [0x6000] = "a device",
    };

    public bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    public bool IsFile(string path) =>
        OperatingSystem.IsLinux() ? TypeOf(path, followLinks: true) == RegularFile : File.Exists(path);

    public byte[] Read(string path)
    {
        RefuseAnythingButAFile(path);
        return File.ReadAllBytes(path);
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        RefuseAnythingButAFile(path);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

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

    public void Move(string path, string target)
    {
        if (Directory.Exists(path))
            Directory.Move(path, target);
        else
            File.Move(path, target, overwrite: true);

        // Until the folder that holds them is flushed, a power cut may undo the rename, and bring back an older save.
        FlushFolderOf(target);
    }

    public void Delete(string path)
    {
        if (IsFile(path))
            File.Delete(path);
    }

    /// <summary>
    /// Flushes the folder's names through to the storage device, as far as the system allows. The rename has happened
    /// by then, so a folder that cannot be opened or flushed costs only how long the rename lasts, never the rename.
    /// </summary>
    private static void FlushFolderOf(string path)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = open(Path.GetDirectoryName(Path.GetFullPath(path))!, ReadOnly | CloseOnExec);
        if (folder < 0)
            return;
        _ = fsync(folder);
        _ = close(folder);
    }

    private static void RefuseAnythingButAFile(string path)
    {
        if (!OperatingSystem.IsLinux() || TypeOf(path, followLinks: true) is RegularFile)
            return;

        // Nothing at the name, or nothing that can be looked at, is left to the opening to report in its own words.
        var kind = TypeOf(path, followLinks: false) switch
        {
            0 => null,
            Link => TypeOf(path, followLinks: true) is var target && Kinds.TryGetValue(target, out var led)
                ? $"a link to {led}"
                : "a link that leads to no file",
            var other => Kinds.GetValueOrDefault(other, "not a regular file"),
        };
        if (kind is not null)
            throw new IOException($"'{path}' is {kind}, not a file.");
    }

    /// <summary>The kind bits of the name's mode, or 0 when nothing is there or it cannot be looked at.</summary>
    private static int TypeOf(string path, bool followLinks)
    {
        // The extended status has one layout on every processor, unlike the older calls.
        var status = new byte[StatusSize];
        try
        {
            if (statx(CurrentFolder, path, followLinks ? 0 : NoFollow, TypeOnly, status) != 0)
                return 0;
        }
        catch (EntryPointNotFoundException)
        {
            return File.Exists(path) && !Directory.Exists(path) ? RegularFile : 0;
        }
        return BitConverter.ToUInt16(status, ModeOffset) & 0xf000;
    }

    [DllImport("libc")]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int file);

    [DllImport("libc")]
    private static extern int close(int file);

    [DllImport("libc")]
    private static extern int statx(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] status
    );
}
