using Orvane.Game.Hosting;

namespace Orvane.Desktop.Launching;

/// <summary>
/// Makes a data folder this process's own. The system lets go of it however the process ends. A folder that exists but
/// cannot be written is taken as it is: the game plays on what it holds, and nothing can change it. A folder or a link
/// where the lock file belongs, or a lock file that cannot be opened in a folder that can be written, is refused, since
/// nothing could then keep out a second copy.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "orvane.lock";

    // How Linux, macOS and Windows say that another process holds the file.
    private static readonly int[] HeldByAnother = [11, 35, unchecked((int)0x80070020)];

    // How Linux and macOS say that the file system is mounted read-only.
    private const int ReadOnlyFileSystem = 30;

    // How Linux, macOS and Windows say that the disk, or the user's share of it, is full.
    private static readonly int[] NoRoom = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    private readonly FileStream? held;

    /// <exception cref="LaunchException">Another copy has the folder, or it cannot be made.</exception>
    public DataFolderLock(string folder)
    {
        var path = Path.Combine(folder, FileName);

        // Two folders could link to one file, or a link lead nowhere at all, and a second copy reached through another
        // name would not be kept out; so a link is named rather than followed.
        if (LinkTargetOf(path) is { } target)
            throw new LaunchException(
                new LaunchRefusal(
                    LaunchRefusal.LockIsLinkKey,
                    ("folder", folder),
                    ("file", FileName),
                    ("target", target)
                )
            );

        // There is no file to hold then, and a second copy would find none either.
        if (Directory.Exists(path))
            throw new LaunchException(
                new LaunchRefusal(LaunchRefusal.LockIsFolderKey, ("folder", folder), ("file", FileName))
            );
        try
        {
            Directory.CreateDirectory(folder);

            // Opened for reading too, so that a pipe in its place is held like a file rather than waited on.
            held = File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

            // An old lock file can be writable in a folder that no longer is.
            Probe(folder);
        }
        catch (IOException error) when (HeldByAnother.Contains(error.HResult))
        {
            throw AlreadyRunning(folder, error);
        }
        catch (Exception error) when (CannotWrite(error) && Directory.Exists(folder))
        {
            // A lock that opened is kept: opened again for reading only, a pipe would wait for a writer.
            held ??= HoldForReading(path, folder);
            IsReadOnly = !CanWrite(folder);

            // The folder takes saves, so a second copy would save over this one's unless the lock file is held.
            if (held is null && !IsReadOnly)
                throw new LaunchException(
                    new LaunchRefusal(
                        LaunchRefusal.LockUnopenedKey,
                        ("file", path),
                        ("reason", ReasonOf(folder, error))
                    ),
                    error
                );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException(
                new LaunchRefusal(
                    LaunchRefusal.FolderUnwritableKey,
                    ("folder", folder),
                    ("reason", ReasonOf(folder, error))
                ),
                error
            );
        }
    }

    /// <summary>The folder can be read but not written, so this run's progress will not be kept.</summary>
    public bool IsReadOnly { get; }

    public void Dispose() => held?.Dispose();

    // A new file, so that even a name that happens to be taken costs nothing.
    private static void Probe(string folder) =>
        new FileStream(
            Path.Combine(folder, Path.GetRandomFileName()),
            FileMode.CreateNew,
            FileAccess.Write,
            FileShare.None,
            1,
            FileOptions.DeleteOnClose
        ).Dispose();

    private static bool CanWrite(string folder)
    {
        try
        {
            Probe(folder);
            return true;
        }
        catch (Exception error) when (CannotWrite(error))
        {
            return false;
        }
    }

    private static bool CannotWrite(Exception error) =>
        error is UnauthorizedAccessException || error is IOException { HResult: ReadOnlyFileSystem };

    // Another copy on the same folder would still be turned away, as long as there is a lock file to hold.
    private static FileStream? HoldForReading(string path, string folder)
    {
        try
        {
            return File.Exists(path) ? File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None) : null;
        }
        catch (IOException error) when (HeldByAnother.Contains(error.HResult))
        {
            throw AlreadyRunning(folder, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The common reasons are told in the game's own words, and so in the player's language; any other as the system
    // words it.
    private static string ReasonOf(string folder, Exception error) =>
        error switch
        {
            UnauthorizedAccessException => LaunchRefusal.DeniedReasonKey,
            _ when File.Exists(folder) => LaunchRefusal.IsFileReasonKey,
            DirectoryNotFoundException => LaunchRefusal.PathBlockedReasonKey,
            IOException { HResult: ReadOnlyFileSystem } => LaunchRefusal.ReadOnlyReasonKey,
            IOException { HResult: var code } when NoRoom.Contains(code) => LaunchRefusal.FullReasonKey,
            _ => error.Message,
        };

    private static LaunchException AlreadyRunning(string folder, Exception error) =>
        new(new LaunchRefusal(LaunchRefusal.AlreadyRunningKey, ("folder", folder)), error);

    // Where the link leads, as it is written; null where there is no link, or nothing that can be looked at.
    private static string? LinkTargetOf(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
