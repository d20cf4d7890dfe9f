namespace Orvane.Game.Meta.Chests;

/// <summary>Drains the chest queue, one entry at a time: what the app loop's update flow does.</summary>
public sealed class AppUpdateFlowRunner : IFlowRunner<AppUpdateFlow>
{
    [Inject]
    private ChestQueueModel chestQueue = null!;

    public async Task Execute(AppUpdateFlow flow)
    {
        if (!chestQueue.HasPendingChests || chestQueue.IsProcessing)
            return;

        chestQueue.SetProcessing(true);
        try
        {
            while (chestQueue.TryDequeue(out var entry))
                await Show(entry);
        }
        finally
        {
            chestQueue.SetProcessing(false);
            chestQueue.OnChestProcessingComplete();
        }
    }

    // One entry that fails must not cost the player those behind it.
    private static async Task Show(ChestQueueEntry entry)
    {
        try
        {
            if (entry is { Type: ChestQueueEntryType.Chest, Loot: { } loot })
                await App.InitiateFlow(new ChestOpenFlow(loot));
            else if (entry is { Type: ChestQueueEntryType.Reward, ChestKey: { } look })
                await App.InitiateFlow(new RewardChestOpenFlow(entry.Rewards, look));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Error(exception);
        }
    }
}
