using Orvane.Game.UserData.Legacy;

namespace Orvane.Game.UserData;

public sealed partial class GameDataService
{
    public const string MigrationCompleteKey = "ud_migration_complete_v1";

    private bool foundSave;

    /// <summary>What became of the backup when a changed save was loaded.</summary>
    private abstract record Kept
    {
        public sealed record None : Kept;

        public sealed record At(IReadOnlyList<string> Copies) : Kept;

        public sealed record Failed : Kept;

        /// <summary>The main file bore a later time than the temp file that loaded ahead of it; kept where named.</summary>
        public sealed record Behind(IReadOnlyList<string> Copies) : Kept;
    }

    /// <summary>Whether the earlier, preference-based save has been taken over, or a newer save has made it obsolete.</summary>
    public bool IsMigrated => IsMigrationComplete();

    private static GameUserData CreateData(UdArgs args) => new(args);

    private bool IsMigrationComplete() => foundSave || Preferences.GetInt(MigrationCompleteKey) == 1;

    private void LoadOrCreate()
    {
        // Every save would go unseen, and a save written there would land over them, should the folder open later on.
        if (!files.CanLookInFolder())
        {
            Log.Error(
                $"[GameDataService] Cannot look in {files.FolderPath}, so nothing is loaded or saved in this run"
            );
            isFolderOutOfReach = hasToldOfSaving = true;
            CreateNew();
            notices.Add(new SaveNotice().Say(SaveNotice.FolderUnreadableKey, ("folder", files.FolderPath)));
            return;
        }

        var failed = new List<string>();
        foreach (var (label, path) in LoadOrder())
        {
            if (TryLoadFromFile(path, out var exception))
            {
                Log.Info($"[GameDataService] Loaded from {label} successfully");
                LookAtMainBehind(path, failed);
                KeepDamagedFilesAside();
                KeepBackupUnlessItLoads(path);
                var lastGood = root.IsIntact ? KeepMainBehindTemp(path) : KeepLastGood(path);

                // The backup may be the only good copy left, so it is replaced only after the main file is, and not
                // at all after a changed file loaded while its last good copy could not be kept.
                if (SaveToFileInternal() && lastGood is not Kept.Failed)
                    CreateBackup();
                TellOfStart(failed, path, lastGood);
                return;
            }
            if (exception is not null)
            {
                Log.Error($"[GameDataService] Failed to load from {label}: {exception.Message}");
                failed.Add(path);
            }
        }
        CreateNew();
        KeepDamagedFilesAside();
        TellOfStart(failed, null, null);
    }

    // A temp file that is still there is the newest progress, since its rename did not happen, so it is tried first.
    private (string Label, string Path)[] LoadOrder() =>
        files.IsTempAhead()
            ? [("Temp", files.TempPath), ("Main", files.MainPath), ("Backup", files.BackupPath)]
            : [("Main", files.MainPath), ("Temp", files.TempPath), ("Backup", files.BackupPath)];

    // The temp file's rename is about to replace the main file, which was never tried. Should it not load, it is kept
    // aside and told of like any file that failed, rather than replaced unseen.
    private void LookAtMainBehind(string loaded, List<string> failed)
    {
        if (loaded != files.TempPath)
            return;
        try
        {
            if (files.Read(files.MainPath) is { } bytes)
                _ = Parse(bytes);
        }
        catch (Exception exception)
        {
            Log.Error($"[GameDataService] The main file behind the temp file does not load: {exception.Message}");
            files.MarkDamaged(files.MainPath);
            failed.Add(files.MainPath);
        }
    }

    /// <summary>Replaces the tree only when the file loads; a file that does not exist fails without an exception.</summary>
    private bool TryLoadFromFile(string path, out Exception? exception)
    {
        exception = null;
        try
        {
            if (files.Read(path) is not { } bytes)
                return false;
            root = Load(bytes, path);
        }
        catch (Exception failure)
        {
            exception = failure;
            files.MarkDamaged(path);
            foundSave |= path == files.MainPath;
            return false;
        }
        return foundSave = true;
    }

    // The start is about to replace the backup with the save that loaded. One that does not load is kept aside first,
    // but not told: the save that loaded is newer. Should keeping it fail, it is left as it is.
    private void KeepBackupUnlessItLoads(string loaded)
    {
        if (loaded == files.BackupPath)
            return;
        try
        {
            if (files.KeepBackupUnlessItLoads(bytes => Parse(bytes)) is { } kept)
                Log.Info($"[GameDataService] The backup that does not load is kept as {kept}");
        }
        catch (Exception exception)
        {
            Log.Error($"[GameDataService] The backup does not load and cannot be kept aside: {exception.Message}");
        }
    }

    // Kept now rather than at the first save, so that the player can be told where. Should it fail, saving waits.
    private void KeepDamagedFilesAside()
    {
        try
        {
            files.KeepFilesAside();
        }
        catch (Exception exception)
        {
            Log.Error($"[GameDataService] Error keeping a damaged save aside: {exception.Message}");
        }

        // The start's notice says that nothing is saved, so the saves that fail for it are not told again.
        hasToldOfSaving |= files.IsKeepingAsideDue;
    }

    // A file whose hash does not match was changed after the game wrote it. It loads all the same, and the start copies
    // it over the backup (and over the main file, when it was the temp file), so the bytes it replaces are kept first.
    private Kept KeepLastGood(string loaded)
    {
        if (loaded == files.BackupPath)
            return new Kept.None();
        try
        {
            return files.KeepLastGood(loaded) is [_, ..] copies ? new Kept.At(copies) : new Kept.None();
        }
        catch (Exception exception)
        {
            Log.Error($"[GameDataService] Error keeping the backup: {exception.Message}");
            return new Kept.Failed();
        }
    }

    // The temp file goes first whatever the clocks say. Should the main file it replaces bear a later time, one of the
    // clocks was wrong, and the main file is kept before the start's save replaces it.
    private Kept? KeepMainBehindTemp(string loaded)
    {
        if (loaded != files.TempPath)
            return null;
        try
        {
            return files.KeepMainBehindTemp() is { } kept ? new Kept.Behind([kept]) : null;
        }
        catch (Exception exception)
        {
            // The start's notice says where the progress is kept then, so the saves that fail for it are not told again.
            Log.Error($"[GameDataService] Error keeping the main file: {exception.Message}");
            hasToldOfTemp = true;
            return new Kept.Behind([]);
        }
    }

    private static UdRoot<GameUserData> Load(byte[] bytes, string path)
    {
        if (bytes.Length == 0)
            throw new InvalidDataException("File is empty");

        Log.Info($"[GameDataService] Loading {bytes.Length} bytes from {path}");
        var loaded = Parse(bytes);
        Log.Info("[GameDataService] Load successful");
        return loaded;
    }

    // Without the lines of a load, for a file that is only looked at: the log names the one the game goes on from.
    private static UdRoot<GameUserData> Parse(byte[] bytes)
    {
        if (bytes.Length == 0)
            throw new InvalidDataException("File is empty");
        var loaded = UdRoot.FromMemory(CreateData, bytes);

        // Saving a blank game over it would cost the backup, which may hold the last real progress.
        if (!loaded.HasStoredTree)
            throw new InvalidDataException("File holds no game data");
        return loaded;
    }

    // One notice for all that the start found: the files that could not be loaded, where the game went on from, where
    // they are kept, and a save that was changed outside the game.
    private void TellOfStart(List<string> failed, string? loaded, Kept? lastGood)
    {
        var notice = new SaveNotice();
        failed = [.. failed.Union(files.NotFiles)];
        if (failed.Count > 0)
        {
            notice.Say(SaveNotice.DamagedKey, ("files", NamesOf(failed)));
            if (loaded is null)
                notice.Say(SaveNotice.NewGameKey);
            else
                notice.Say(
                    IsOlderThanWhatFailed(loaded, failed) ? SaveNotice.ContinuedKey : SaveNotice.ContinuedFromKey,
                    ("copy", NameOf(loaded))
                );
            if (files.IsKeepingAsideDue)
                notice.Say(SaveNotice.NotKeptKey);
            else if (files.KeptAside.Count > 0)
                notice.Say(SaveNotice.KeptKey, ("kept", NamesOf(InOrderOf(failed, files.KeptAside))));
        }
        if (loaded is not null && !root.IsIntact)
        {
            notice.Say(SaveNotice.ChangedKey, ("file", NameOf(loaded)));
            if (lastGood is Kept.At(var copies))
                notice.Say(SaveNotice.LastGoodKey, ("kept", NamesOf(copies)));
            else if (lastGood is Kept.Failed)
                notice.Say(SaveNotice.LastGoodKey, ("kept", NameOf(files.BackupPath)));
        }
        if (lastGood is Kept.Behind(var behind))
        {
            notice.Say(SaveNotice.TempAheadKey, ("temp", NameOf(files.TempPath)), ("file", NameOf(files.MainPath)));
            if (behind is [var kept])
                notice.Say(SaveNotice.LastGoodKey, ("kept", NameOf(kept)));
            else
                notice.Say(
                    SaveNotice.MainNotKeptKey,
                    ("file", NameOf(files.MainPath)),
                    ("temp", NameOf(files.TempPath))
                );
        }
        if (!notice.IsEmpty)
            notices.Insert(0, notice);
    }

    // Each save reaches the temp file before the main file, and the backup is a copy of the main file, so the copy that
    // loaded is older than one that failed only when that one comes first here.
    private bool IsOlderThanWhatFailed(string loaded, List<string> failed)
    {
        string[] newestFirst = [files.TempPath, files.MainPath, files.BackupPath];
        return failed.Any(path => Array.IndexOf(newestFirst, path) < Array.IndexOf(newestFirst, loaded));
    }

    // Settings that could not be loaded fall back to their defaults. The file is kept aside now rather than at some
    // later write, so that the player can be told where, and a damaged one is replaced, so that it is told only once.
    private void TellOfPreferences()
    {
        if (Preferences.Trouble is not { } trouble)
            return;
        if (!trouble.IsSettled)
            Preferences.Flush();
        var notice = new SaveNotice().Say(SaveNotice.SettingsLostKey, ("file", NameOf(trouble.Path)));
        if (trouble.KeptAs is { } kept)
            notice.Say(SaveNotice.SettingsKeptKey, ("kept", NameOf(kept)));
        else if (trouble.CannotBeKept)
            notice.Say(SaveNotice.SettingsNotKeptKey, ("file", NameOf(trouble.Path)));
        notices.Add(notice);
    }

    // Each copy is named where the file it was kept of is named.
    private static IEnumerable<string> InOrderOf(List<string> failed, IEnumerable<string> kept) =>
        kept.OrderBy(copy => failed.FindIndex(path => copy.StartsWith(path + ".", StringComparison.Ordinal)));

    private static string NameOf(string path) => Path.GetFileName(path);

    private static string NamesOf(IEnumerable<string> paths) => string.Join(", ", paths.Select(NameOf));

    private void CreateNew()
    {
        root = UdRoot.Create(CreateData);
        Log.Info("[GameDataService] Created new game data");
    }

    private void CreateBackup()
    {
        try
        {
            files.CreateBackup();
        }
        catch (Exception exception)
        {
            Log.Error($"[GameDataService] Error creating backup: {exception.Message}");
        }
    }

    private void MigrateFromLegacy()
    {
        Log.Info("[GameDataService] Starting migration from the stored preferences");
        try
        {
            new LegacyDataMigrator().Migrate(Data);
            RaiseBeforeSave();
            if (!SaveToFileInternal())
                throw new IOException("The migrated data could not be saved.");
            Preferences.SetInt(MigrationCompleteKey, 1);
            Preferences.Flush();
            Log.Info("[GameDataService] Migration completed successfully");
        }
        catch (IOException exception)
        {
            // The save has logged why, and the player has been told; where in the code it failed says nothing more.
            Log.Error($"[GameDataService] Migration failed: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Error($"[GameDataService] Migration failed: {exception.Message}\n{exception.StackTrace}");
        }
    }
}
