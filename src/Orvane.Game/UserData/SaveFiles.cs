namespace Orvane.Game.UserData;

/// <summary>
/// The three files that hold the save. Whichever operation fails, and whenever the process dies, the next start finds
/// the last completed save or the one being written.
/// </summary>
public sealed class SaveFiles(DataFolder folder)
{
    public const string SaveFileName = "game_data.bin";
    public const string TempFileName = "game_data_temp.bin";
    public const string BackupFileName = "game_data_backup.bin";

    /// <summary>Added to the name of a file that could not be read when it is moved out of the way.</summary>
    public const string UnreadableSuffix = ".unreadable";

    private const int ReadAttempts = 3;

    private readonly IFileSystem files = folder.Files;
    private readonly Lock writing = new();
    private readonly List<string> damaged = [];
    private readonly List<string> unreadable = [];
    private bool isTempTheBestCopy;

    public string MainPath { get; } = folder.PathOf(SaveFileName);
    public string TempPath { get; } = folder.PathOf(TempFileName);
    public string BackupPath { get; } = folder.PathOf(BackupFileName);

    /// <summary>Whether a save file could not be read in this run, not even on a second try.</summary>
    public bool FoundUnreadable { get; private set; }

    /// <summary>The file's bytes, or null if there is no such file.</summary>
    public byte[]? Read(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return files.Exists(path) ? files.Read(path) : null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                if (attempt < ReadAttempts)
                    continue;
                unreadable.Add(path);
                FoundUnreadable = true;
                throw;
            }
        }
    }

    /// <summary>Notes a file that could not be loaded. Nothing is saved until it has been kept aside.</summary>
    public void MarkDamaged(string path)
    {
        if (!unreadable.Contains(path))
            damaged.Add(path);
    }

    /// <summary>Notes which file the game was loaded from, so that no save truncates it.</summary>
    public void MarkLoaded(string path) => isTempTheBestCopy = path == TempPath;

    /// <summary>Writes the temp file and renames it over the main file. Safe to call from a worker thread.</summary>
    /// <param name="superseded">Cancelled before a newer save starts, so that older bytes never land last.</param>
    public void Write(ReadOnlySpan<byte> envelope, CancellationToken superseded = default)
    {
        lock (writing)
        {
            if (superseded.IsCancellationRequested)
                return;

            KeepUnreadableFilesAside();
            KeepDamagedFilesAside();
            if (isTempTheBestCopy)
                PromoteTemp();

            files.Write(TempPath, envelope);

            // Should the rename fail, this is the newest save, and the only one if there is no main file yet.
            isTempTheBestCopy = true;
            if (!superseded.IsCancellationRequested)
                PromoteTemp();
        }
    }

    /// <summary>Replaces the backup with the main file, in one step.</summary>
    public void CreateBackup()
    {
        lock (writing)
            files.WriteAtomically(BackupPath, files.Read(MainPath));
    }

    private void PromoteTemp()
    {
        if (files.Exists(TempPath))
            files.Move(TempPath, MainPath);
        isTempTheBestCopy = false;
    }

    // A file that was merely out of reach may well hold more progress than the game that is running, so it is moved
    // whole to a name of its own, next to any kept before; should that fail too, nothing is saved over it.
    private void KeepUnreadableFilesAside()
    {
        while (unreadable is [var path, ..])
        {
            if (files.Exists(path))
                files.MoveAside(path, UnreadableSuffix);
            unreadable.RemoveAt(0);
        }
    }

    private void KeepDamagedFilesAside()
    {
        while (damaged is [var path, ..])
        {
            if (files.Exists(path))
                files.KeepAside(path);
            damaged.RemoveAt(0);
        }
    }
}
