namespace Orvane.Game.UserData;

/// <summary>Owns the player's progress: loads it at start, and saves it every few seconds and on demand.</summary>
public sealed partial class GameDataService(Lifetime lifetime)
{
    public const float AutoSaveIntervalSeconds = 5;

    private readonly SaveFiles files = new(DataFolder.Current);
    private UdRoot<GameUserData> root = null!;
    private CancellationTokenSource? backgroundSave;

    /// <summary>The moment to copy state that lives elsewhere into the tree.</summary>
    public event Action? OnBeforeSave;

    public Lifetime Lifetime => lifetime;

    /// <summary>Unknown until <see cref="Initialize"/> has returned.</summary>
    public GameUserData Data => root.Value;

    public void Initialize()
    {
        UserDataResolverInitializer.Initialize();
        LoadOrCreate();
        if (!IsMigrated)
            MigrateFromLegacy();
        AutoSave(lifetime.Token).Forget();
    }

    /// <summary>Saves before returning, and tells whether that worked. A failure is logged, never thrown.</summary>
    public bool ForceSave()
    {
        RaiseBeforeSave();
        return TrySave();
    }

    private static void LogSaveError(Exception exception) =>
        Log.Error($"[GameDataService] Error saving: {exception.Message}");

    private void RaiseBeforeSave()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(OnBeforeSave))
            Log.Guard(handler);
    }

    private async Task AutoSave(CancellationToken token)
    {
        while (true)
        {
            await Wait.Seconds(AutoSaveIntervalSeconds, token);
            RaiseBeforeSave();
            await SaveInBackground();
        }
    }

    private bool TrySave()
    {
        backgroundSave?.Cancel();
        try
        {
            using var envelope = UdRoot.ArrayBufferWriterPool.Rent();
            UdRoot.Serialize(root, envelope.Buffer);
            files.Write(envelope.Buffer.WrittenSpan);
            return true;
        }
        catch (Exception exception)
        {
            LogSaveError(exception);
            return false;
        }
    }

    private async Task SaveInBackground()
    {
        using var cancellation = backgroundSave = new CancellationTokenSource();
        using var envelope = UdRoot.ArrayBufferWriterPool.Rent();
        try
        {
            UdRoot.Serialize(root, envelope.Buffer);
            await Wait.OnWorker(() => files.Write(envelope.Buffer.WrittenSpan, cancellation.Token));
        }
        catch (Exception exception)
        {
            LogSaveError(exception);
        }
        backgroundSave = null;
    }
}
