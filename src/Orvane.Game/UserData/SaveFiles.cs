namespace Orvane.Game.UserData;

/// <summary>
/// The three files that hold the save. Whichever operation fails, and whenever the process dies, the next start finds
/// the last completed save, in the main file or in a temp file whose rename did not happen.
/// </summary>
public sealed class SaveFiles(DataFolder folder)
{
    public const string SaveFileName = "game_data.bin";
    public const string TempFileName = "game_data_temp.bin";
    public const string BackupFileName = "game_data_backup.bin";

    /// <summary>Added to the name of a file that could not be read when it is moved out of the way.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>Added to the name of the copy of the backup kept before a changed save replaces it.</summary>
    public const string LastGoodSuffix = ".last-good";

    private const int ReadAttempts = 3;

    private readonly IFileSystem files = folder.Files;
    private readonly Lock writing = new();
    private readonly List<string> damaged = [];
    private readonly List<string> unreadable = [];
    private readonly List<string> keptAside = [];
    private readonly List<string> notFiles = [];
    private readonly HashSet<string> notLoaded = [];
    private bool isMainHeld;
    private bool isBackupHeld;

    public string MainPath { get; } = folder.PathOf(SaveFileName);
    public string TempPath { get; } = folder.PathOf(TempFileName);
    public string BackupPath { get; } = folder.PathOf(BackupFileName);

    /// <summary>The folder that holds the files, as the player would look for it.</summary>
    public string FolderPath => folder.Root;

    /// <summary>Where the files that could not be loaded in this run were kept, in the order they were kept.</summary>
    public IReadOnlyList<string> KeptAside => keptAside;

    /// <summary>
    /// The save names that <see cref="Survey"/> found held by something that is not a file, such as a folder or a pipe.
    /// Each is treated as a file that cannot be read, though it never held a save.
    /// </summary>
    public IReadOnlyList<string> NotFiles => notFiles;

    /// <summary>Whether a file that could not be loaded still waits to be kept aside, so that nothing is saved yet.</summary>
    public bool IsKeepingAsideDue
    {
        get
        {
            lock (writing)
                return damaged.Count + unreadable.Count > 0;
        }
    }

    /// <summary>The file's bytes, or null if there is no such file.</summary>
    public byte[]? Read(string path)
    {
        try
        {
            return ReadPatiently(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!unreadable.Contains(path))
                unreadable.Add(path);
            notLoaded.Add(path);
            throw;
        }
    }

    // A file that another program holds for a moment reads at the next attempt.
    private byte[]? ReadPatiently(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return files.Exists(path) ? files.Read(path) : null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                if (attempt == ReadAttempts)
                    throw;
            }
        }
    }

    /// <summary>
    /// Looks over the folder before the start reads it. The unfinished bytes that a stop in the middle of a write left
    /// are removed, and a save name held by anything but a file is noted, to be moved aside with the files that cannot
    /// be read: reading a pipe would wait for ever, and the save's next write would fail on a folder.
    /// </summary>
    public void Survey()
    {
        lock (writing)
        {
            ClearUnfinishedWrites();
            foreach (var path in new[] { MainPath, TempPath, BackupPath })
            {
                try
                {
                    if (!files.Exists(path) || files.IsFile(path))
                        continue;
                    Log.Error($"[SaveFiles] {path} is not a file, so it is moved aside");
                    notFiles.Add(path);
                    if (!unreadable.Contains(path))
                        unreadable.Add(path);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"[SaveFiles] Cannot look at {path}: {exception.Message}");
                }
            }
        }
    }

    // The bytes of a write that never finished are spare: what they were to replace is still there, and nothing ever
    // reads them. The settings share the folder, so theirs go too.
    private void ClearUnfinishedWrites()
    {
        var settings = folder.PathOf(Preferences.FileName);
        string[] copies = ["", FileSystemExtensions.DamagedSuffix, LastGoodSuffix];
        foreach (
            var name in new[] { MainPath, TempPath, BackupPath }
                .SelectMany(path => copies.Select(copy => path + copy))
                .Concat([settings, settings + FileSystemExtensions.DamagedSuffix])
        )
        {
            try
            {
                files.ClearUnfinished(name);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Info($"[SaveFiles] Cannot clear what an unfinished write left beside {name}: {exception.Message}");
            }
        }
    }

    /// <summary>
    /// Whether the temp file is to be loaded before the main file. Every save that the game completes renames its temp
    /// file over the main file, so a temp file that is still there holds a later save whose rename did not happen: the
    /// main file could not be replaced, or the game stopped first. That holds whatever the two saves' times say, since a
    /// clock that was set wrong at either save cannot change the order in which they were written. The temp file itself
    /// is written whole under a name of its own and then renamed into place, so no stop leaves it cut short: one that
    /// does not load is damage like any other, and going first, it is found, kept aside and told of, rather than a save
    /// writing over it.
    /// </summary>
    public bool IsTempAhead()
    {
        try
        {
            return files.Exists(TempPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// Whether looking for the files in the folder works, so that a file that is not found is really not there. A
    /// folder that cannot be searched hides every save it holds, and is never written in that run.
    /// </summary>
    public bool CanLookInFolder() => files.CanLookIn(folder.Root);

    /// <summary>Notes a file that could not be loaded. Nothing is saved until it has been kept aside.</summary>
    public void MarkDamaged(string path)
    {
        notLoaded.Add(path);
        if (!unreadable.Contains(path))
            damaged.Add(path);
    }

    /// <summary>Keeps every file that could not be loaded aside now, so that the player can be told where.</summary>
    public void KeepFilesAside()
    {
        lock (writing)
        {
            KeepUnreadableFilesAside();
            KeepDamagedFilesAside();
        }
    }

    /// <summary>
    /// Keeps the copies that the start is about to replace after a changed save loaded, each under a name of its own:
    /// the backup, the copy made at the last start that loaded a save as the game wrote it, and, when the changed save
    /// was the temp file, the main file too. A file of the two that did not load is kept aside as damaged already, and
    /// is no copy as the game wrote it. Returns where they were kept.
    /// </summary>
    public IReadOnlyList<string> KeepLastGood(string loaded)
    {
        lock (writing)
        {
            var kept = new List<string>();
            if (loaded == TempPath && !notLoaded.Contains(MainPath))
                KeepCopyOf(MainPath, kept);
            if (!notLoaded.Contains(BackupPath))
                KeepCopyOf(BackupPath, kept);
            return kept;
        }
    }

    /// <summary>
    /// Keeps the backup aside when it does not load, before the start replaces it with the save that did: a backup that
    /// cannot be read is moved whole to a name of its own, any other is copied as damaged, each next to any copy kept
    /// before, and a copy of the same bytes kept by an earlier start is named again. It is older than the save that
    /// loaded, so no save waits for it; should it not be kept, it is only left in place. Returns where it is kept, or
    /// null when it loads or is not there.
    /// </summary>
    /// <param name="load">Throws when the bytes do not load.</param>
    public string? KeepBackupUnlessItLoads(Action<byte[]> load)
    {
        lock (writing)
        {
            try
            {
                return KeepBackupAsideUnlessItLoads(load);
            }
            catch
            {
                isBackupHeld = true;
                throw;
            }
        }
    }

    private string? KeepBackupAsideUnlessItLoads(Action<byte[]> load)
    {
        byte[]? bytes;
        try
        {
            bytes = ReadPatiently(BackupPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[SaveFiles] The backup {BackupPath} cannot be read: {exception.Message}");
            notLoaded.Add(BackupPath);
            return files.MoveAside(BackupPath, UnreadableSuffix);
        }
        if (bytes is null)
            return null;
        try
        {
            load(bytes);
            return null;
        }
        catch (Exception exception)
        {
            Log.Error($"[SaveFiles] The backup {BackupPath} does not load: {exception.Message}");
            notLoaded.Add(BackupPath);
            return files.KeepAside(BackupPath);
        }
    }

    /// <summary>
    /// Keeps the main file under a name of its own when the temp file that loaded ahead of it bears no later save time:
    /// the clocks then disagree with the order of the files, and whichever was right, the main file is a whole save that
    /// the start is about to replace. Returns where it is kept, or null when there was nothing to keep.
    /// </summary>
    public string? KeepMainBehindTemp()
    {
        lock (writing)
        {
            if (!IsMainLater())
                return null;
            var kept = new List<string>();
            try
            {
                KeepCopyOf(MainPath, kept);
            }
            catch
            {
                // Then it is not replaced in this run; the temp file goes on holding the progress.
                isMainHeld = true;
                throw;
            }
            return kept.FirstOrDefault();
        }
    }

    // A main file that cannot be read here, or did not load, is no whole save to keep: it is kept aside as damaged, or
    // goes as the temp file's rename replaces it.
    private bool IsMainLater()
    {
        try
        {
            if (notLoaded.Contains(MainPath) || !files.Exists(MainPath) || !files.Exists(TempPath))
                return false;
            var main = UdRoot.SaveTimeOf(files.Read(MainPath));
            return main is not null && !(UdRoot.SaveTimeOf(files.Read(TempPath)) > main);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A copy kept at an earlier start that holds the same bytes is named again, so that a main file that stays in place
    // start after start is kept once.
    private void KeepCopyOf(string path, List<string> kept)
    {
        if (!files.Exists(path))
            return;
        var bytes = files.Read(path);
        var name = path + LastGoodSuffix;
        for (var number = 2; files.Exists(name); number++)
        {
            if (HoldsBytes(name, bytes))
            {
                kept.Add(name);
                return;
            }
            name = $"{path}{LastGoodSuffix}.{number}";
        }
        var copy = files.FreeNameBeside(path + LastGoodSuffix);
        files.WriteAtomically(copy, bytes);
        kept.Add(copy);
    }

    private bool HoldsBytes(string path, byte[] bytes)
    {
        try
        {
            return files.Read(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Writes the temp file and renames it over the main file. Safe to call from a worker thread. Should the main file
    /// refuse to be replaced, the temp file still holds these bytes, and the next start loads them.
    /// </summary>
    /// <param name="superseded">Cancelled before a newer save starts, so that older bytes never land last.</param>
    /// <exception cref="MainNotReplacedException">The bytes reached the temp file but not the main file.</exception>
    public void Write(ReadOnlySpan<byte> envelope, CancellationToken superseded = default)
    {
        lock (writing)
        {
            if (superseded.IsCancellationRequested)
                return;

            KeepUnreadableFilesAside();
            KeepDamagedFilesAside();

            // A temp file may hold the newest save, so a write that fails or stops half way must not cut it; one that
            // is there holds a whole save, and the next start loads it first.
            files.WriteAtomically(TempPath, envelope);
            if (superseded.IsCancellationRequested)
                return;
            try
            {
                PromoteTemp();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new MainNotReplacedException(exception);
            }
        }
    }

    /// <summary>Replaces the backup with the main file, in one step.</summary>
    public void CreateBackup()
    {
        lock (writing)
        {
            if (isBackupHeld)
                throw new IOException(
                    $"{BackupPath} does not load and could not be kept aside, so it is not replaced."
                );
            files.WriteAtomically(BackupPath, files.Read(MainPath));
        }
    }

    private void PromoteTemp()
    {
        if (isMainHeld)
            throw new IOException($"{MainPath} could not be kept aside, so it is not replaced.");
        if (files.Exists(TempPath))
            files.Move(TempPath, MainPath);
    }

    // A file that was merely out of reach may well hold more progress than the game that is running, so it is moved
    // whole to a name of its own, next to any kept before; should that fail too, nothing is saved over it.
    private void KeepUnreadableFilesAside()
    {
        while (unreadable is [var path, ..])
        {
            if (files.Exists(path))
                keptAside.Add(files.MoveAside(path, UnreadableSuffix));
            unreadable.RemoveAt(0);
        }
    }

    private void KeepDamagedFilesAside()
    {
        while (damaged is [var path, ..])
        {
            if (files.Exists(path))
                keptAside.Add(files.KeepAside(path));
            damaged.RemoveAt(0);
        }
    }
}

/// <summary>A save reached the temp file, but the main file could not be replaced with it.</summary>
public sealed class MainNotReplacedException(Exception inner) : IOException(inner.Message, inner);
