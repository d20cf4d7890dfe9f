using Orvane.Game.Core.Audio;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Chests;

/// <summary>
/// What waits to be shown on the chest screen. While anything does, the hero is held and the music is out. Whoever adds
/// to it calls <see cref="App.RequestAppUpdateFlow"/>.
/// </summary>
public sealed class ChestQueueModel(Lifetime lifetime) : Model(lifetime)
{
    private readonly Queue<ChestQueueEntry> queue = [];
    private readonly List<ChestLoot> owed = [];
    private TaskCompletionSource<bool>? completionSource;
    private IDisposable? heroHold;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private ItemsProvider items = null!;

    [Inject]
    private IAudioPlayer audio = null!;

    public bool HasPendingChests => queue.Count > 0;
    public bool IsProcessing { get; private set; }
    public bool IsQueueActive => HasPendingChests || IsProcessing;

    /// <summary>Notes chests as owed without showing them yet.</summary>
    public ChestLoot Reserve(ChestDef chestDef, int count)
    {
        owed.RemoveAll(loot => loot.IsGranted);
        owed.Add(new ChestLoot(chestDef, count));
        return owed[^1];
    }

    public void EnqueueChest(ChestDef chestDef, int count) => EnqueueChest(Reserve(chestDef, count));

    public void EnqueueChest(ChestLoot reserved) => Enqueue(new(ChestQueueEntryType.Chest, reserved));

    /// <summary>Reveals rewards that have been granted already.</summary>
    public void EnqueueRewards(IReadOnlyList<RewardBase>? rewards, string chestKey)
    {
        if (rewards is { Count: > 0 })
            Enqueue(new(ChestQueueEntryType.Reward, Rewards: rewards, ChestKey: chestKey));
    }

    public bool TryDequeue(out ChestQueueEntry entry) => queue.TryDequeue(out entry);

    public void SetProcessing(bool flag) => IsProcessing = flag;

    /// <summary>The queue is not saved, so this runs before the last save. If play goes on, the same items are revealed.</summary>
    public void GrantUnopenedChests()
    {
        foreach (var loot in owed)
            Log.Guard(() => loot.GenerateDropsAndAddToPlayer(player, items));
        owed.Clear();
    }

    public void OnChestProcessingComplete()
    {
        if (IsQueueActive)
            return;

        ReleaseGame();
        var waiters = completionSource;
        completionSource = null;
        waiters?.SetResult(true);
    }

    public Task WaitUntilQueueEmpty() => IsQueueActive ? (completionSource ??= new()).Task : Task.CompletedTask;

    private void Enqueue(ChestQueueEntry entry)
    {
        queue.Enqueue(entry);
        HoldGame();
    }

    // One hold for the whole queue, however many entries join it before it drains.
    private void HoldGame()
    {
        if (heroHold is not null)
            return;
        heroHold = player.HoldStill();
        audio.FadeMusic(true).Forget();
    }

    private void ReleaseGame()
    {
        if (heroHold is null)
            return;
        heroHold.Dispose();
        heroHold = null;
        audio.FadeMusic(false).Forget();
    }
}
