using Orvane.Game.UserData.Legacy;

namespace Orvane.Game.UserData;

public sealed partial class GameDataService
{
    public const string MigrationCompleteKey = "ud_migration_complete_v1";

    private bool foundSave;

    /// <summary>Whether the earlier, preference-based save has been taken over, or a newer save has made it obsolete.</summary>
    public bool IsMigrated => foundSave || Preferences.GetInt(MigrationCompleteKey) == 1;

    private static GameUserData CreateData(UdArgs args) => new(args);

    private void LoadOrCreate()
    {
        if (TryLoad("Main", files.MainPath) || TryLoad("Temp", files.TempPath) || TryLoad("Backup", files.BackupPath))
        {
            // The backup may be the only good copy left, so it is replaced only after the main file is.
            if (TrySave())
                CreateBackup();
            return;
        }
        root = UdRoot.Create(CreateData);
        Log.Info("[GameDataService] Created new game data");
    }

    private bool TryLoad(string label, string path)
    {
        try
        {
            if (files.Read(path) is not { } bytes)
                return false;
            root = Load(bytes, path);
        }
        catch (Exception exception)
        {
            Log.Error($"[GameDataService] Failed to load from {label}: {exception.Message}");
            files.MarkDamaged(path);
            foundSave |= path == files.MainPath;
            return false;
        }
        Log.Info($"[GameDataService] Loaded from {label} successfully");
        files.MarkLoaded(path);
        return foundSave = true;
    }

    private static UdRoot<GameUserData> Load(byte[] bytes, string path)
    {
        if (bytes.Length == 0)
            throw new InvalidDataException("File is empty");

        Log.Info($"[GameDataService] Loading {bytes.Length} bytes from {path}");
        var loaded = UdRoot.FromMemory(CreateData, bytes);
        if (!loaded.HasStoredTree)
            throw new InvalidDataException("File holds no game data");
        Log.Info("[GameDataService] Load successful");
        return loaded;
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
            if (!TrySave())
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
