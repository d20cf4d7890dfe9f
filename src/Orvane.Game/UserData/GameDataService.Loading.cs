using Orvane.Game.UserData.Legacy;

namespace Orvane.Game.UserData;

public sealed partial class GameDataService
{
    public const string MigrationCompleteKey = "ud_migration_complete_v1";

    private bool foundSave;

    /// <summary>Whether the earlier, preference-based save has been taken over, or a newer save has made it obsolete.</summary>
    public bool IsMigrated => IsMigrationComplete();

    private static GameUserData CreateData(UdArgs args) => new(args);

    private bool IsMigrationComplete() => foundSave || Preferences.GetInt(MigrationCompleteKey) == 1;

    private void LoadOrCreate()
    {
        foreach (
            var (label, path) in new[]
            {
                ("Main", files.MainPath),
                ("Temp", files.TempPath),
                ("Backup", files.BackupPath),
            }
        )
        {
            if (TryLoadFromFile(path, out var exception))
            {
                Log.Info($"[GameDataService] Loaded from {label} successfully");

                // The backup may be the only good copy left, so it is replaced only after the main file is.
                if (SaveToFileInternal())
                    CreateBackup();
                return;
            }
            if (exception is not null)
                Log.Error($"[GameDataService] Failed to load from {label}: {exception.Message}");
        }
        CreateNew();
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
        files.MarkLoaded(path);
        return foundSave = true;
    }

    private static UdRoot<GameUserData> Load(byte[] bytes, string path)
    {
        if (bytes.Length == 0)
            throw new InvalidDataException("File is empty");

        Log.Info($"[GameDataService] Loading {bytes.Length} bytes from {path}");
        var loaded = UdRoot.FromMemory(CreateData, bytes);

        // Saving a blank game over it would cost the backup, which may hold the last real progress.
        if (!loaded.HasStoredTree)
            throw new InvalidDataException("File holds no game data");
        Log.Info("[GameDataService] Load successful");
        return loaded;
    }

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
        catch (Exception exception)
        {
            Log.Error($"[GameDataService] Migration failed: {exception.Message}\n{exception.StackTrace}");
        }
    }
}
