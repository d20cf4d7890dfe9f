namespace Orvane.Game.UserData;

/// <summary>Owns the player's progress: loads it at start, and saves it every few seconds and on demand.</summary>
public sealed partial class GameDataService(Lifetime lifetime) : IDisposable
{
    public const float AutoSaveIntervalSeconds = 5;

    private readonly SaveFiles files = new(DataFolder.Current);
    private UdRoot<GameUserData> root = null!;
    private CancellationTokenSource? saveTcs;

    /// <summary>The moment to copy state that lives elsewhere into the tree.</summary>
    public event Action? OnBeforeSave;

    public Lifetime Lifetime => lifetime;

    private readonly List<SaveNotice> notices = [];
    private bool hasToldOfSaving;
    private bool hasToldOfTemp;
    private bool isFolderOutOfReach;

    /// <summary>
    /// What the player must be told about their save, oldest first: what the start found, and the first save of the
    /// run that failed. Each is told once.
    /// </summary>
    public IReadOnlyList<SaveNotice> Notices => notices;

    /// <summary>Raised on the main thread when a notice is added after the start.</summary>
    public event Action<SaveNotice>? NoticeAdded;

    /// <summary>Unknown until <see cref="Initialize"/> has returned.</summary>
    public GameUserData Data => root.Value;

    public void Initialize()
    {
        UserDataResolverInitializer.Initialize();
        files.Survey();
        LoadOrCreate();
        TellOfPreferences();

        // The stored preferences it would take over are in the same folder, out of reach as well.
        if (!IsMigrationComplete() && !isFolderOutOfReach)
            MigrateFromLegacy();
        StartAutoSave().Forget();
    }

    /// <summary>Calls off a background save that has not reached the files yet; the main file stays as it was.</summary>
    public void Dispose() => CancelBackgroundSave();

    /// <summary>Saves before returning, and tells whether that worked. A failure is logged, never thrown.</summary>
    public bool ForceSave()
    {
        RaiseBeforeSave();
        return SaveToFileInternal();
    }

    // The first failure of a run is told in the window too: play goes on, but its progress may not last. Progress that
    // reaches the temp file is told apart, and once the temp file fails as well, that is told too, since the earlier
    // notice no longer holds.
    private void OnSaveFailed(Exception exception)
    {
        Log.Error($"[GameDataService] Error saving: {exception.Message}");
        var isInTemp = exception is MainNotReplacedException;
        if (hasToldOfSaving || (isInTemp && hasToldOfTemp))
            return;
        if (isInTemp)
            hasToldOfTemp = true;
        else
            hasToldOfSaving = true;
        var notice = isInTemp
            ? new SaveNotice().Say(
                SaveNotice.NotReplacedKey,
                ("file", Path.GetFileName(files.MainPath)),
                ("temp", Path.GetFileName(files.TempPath))
            )
            : new SaveNotice().Say(SaveNotice.FailedKey, ("folder", files.FolderPath), ("reason", ReasonOf(exception)));
        notices.Add(notice);
        NoticeAdded?.Invoke(notice);
    }

    // The system's own words, which name the file and what stood in the way, set inside a sentence of the notice.
    private static string ReasonOf(Exception exception) => exception.Message.Trim().TrimEnd('.');

    // One broken handler must cost neither the others nor the save.
    private void RaiseBeforeSave()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(OnBeforeSave))
            Log.Guard(handler);
    }

    private async Task StartAutoSave()
    {
        var token = lifetime.ToCancellationToken();
        while (true)
        {
            await Wait.Seconds(AutoSaveIntervalSeconds, token);
            RaiseBeforeSave();
            await SaveToFileInternalInBackgroundAsync();
        }
    }

    /// <summary>Saves on the calling thread. A background save that has not reached the files yet is called off.</summary>
    private bool SaveToFileInternal()
    {
        CancelBackgroundSave();
        try
        {
            using var envelope = UdRoot.ArrayBufferWriterPool.Rent();
            ThrowIfOutOfReach();
            UdRoot.Serialize(root, envelope.Buffer);
            files.Write(envelope.Buffer.WrittenSpan);
            return true;
        }
        catch (Exception exception)
        {
            OnSaveFailed(exception);
            return false;
        }
    }

    /// <summary>Encodes here and writes on a worker, so that the frame does not wait for the disk.</summary>
    private async Task SaveToFileInternalInBackgroundAsync()
    {
        CancelBackgroundSave();
        using var cancellation = saveTcs = new CancellationTokenSource();
        var superseded = cancellation.Token;
        using var envelope = UdRoot.ArrayBufferWriterPool.Rent();
        try
        {
            ThrowIfOutOfReach();
            UdRoot.Serialize(root, envelope.Buffer);
            await Wait.OnWorker(() => files.Write(envelope.Buffer.WrittenSpan, superseded));
        }
        catch (Exception exception)
        {
            OnSaveFailed(exception);
        }
        if (saveTcs == cancellation)
            saveTcs = null;
    }

    private void ThrowIfOutOfReach()
    {
        if (isFolderOutOfReach)
            throw new IOException($"{files.FolderPath} cannot be looked in, so nothing is saved in this run.");
    }

    // The save that made the source disposes of it, once its worker can no longer look at it.
    private void CancelBackgroundSave()
    {
        saveTcs?.Cancel();
        saveTcs = null;
    }
}
