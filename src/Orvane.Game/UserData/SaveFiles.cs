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

    private readonly IFileSystem files = folder.Files;
    private readonly Lock writing = new();
    private readonly List<string> unusable = [];
    private bool isTempTheBestCopy;

    public string MainPath { get; } = folder.PathOf(SaveFileName);
    public string TempPath { get; } = folder.PathOf(TempFileName);
    public string BackupPath { get; } = folder.PathOf(BackupFileName);

    public bool Exists(string path) => files.Exists(path);

    public byte[] Read(string path) => files.Read(path);

    /// <summary>Notes a file that could not be loaded. Nothing is saved until a copy of it has been kept aside.</summary>
    public void MarkUnusable(string path) => unusable.Add(path);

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
            KeepUnusableFilesAside();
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

    private void KeepUnusableFilesAside()
    {
        while (unusable is [var path, ..])
        {
            // A file that cannot even be read can still be renamed.
            if (files.Exists(path))
                KeepAside(path);
            unusable.RemoveAt(0);
        }
    }

    private void KeepAside(string path)
    {
        try
        {
            files.KeepAside(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            files.Move(path, path + FileSystemExtensions.DamagedSuffix);
        }
    }
}
