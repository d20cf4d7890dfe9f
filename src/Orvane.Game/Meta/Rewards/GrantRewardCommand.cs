/*
 * Grants a single reward by looking up a handler for its runtime type and letting that handler
 * change the matching model: the event, the player, the user, the chest queue or the level pass.
 * Bundles feed their parts back into the same lookup, so each part is handled as if it were
 * granted alone. The source path travels along for stat rewards, which use it to name their
 * modifier. Handlers that find no event, chest or item to work with grant nothing and let the
 * caller go on.
 */
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Events;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.LevelPass;
using Orvane.Game.Player;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Rewards;

/// <summary>Grants one reward at once.</summary>
/// <param name="Reward">Its amounts are applied as they are.</param>
/// <param name="SourcePath">One of <see cref="RewardSources"/>.</param>
public readonly record struct GrantRewardCommand(RewardBase Reward, string SourcePath) : ICommand;

/// <inheritdoc cref="GrantRewardCommand"/>
public sealed partial class GrantRewardCommandRunner : ICommandHandler<GrantRewardCommand>
{
    [Inject]
    private EventsRepository events = null!;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private UserModel user = null!;

    [Inject]
    private ItemsProvider items = null!;

    [Inject]
    private ChestsConfig chests = null!;

    [Inject]
    private ChestQueueModel chestQueue = null!;

    [Inject]
    private LevelPassModel levelPass = null!;

    // By exact type: a handler is looked up, never inherited.
    private static readonly Dictionary<Type, Action<GrantRewardCommandRunner, RewardBase, string>> rewardHandlers =
        new()
        {
            [typeof(EventCurrencyReward)] = (runner, reward, _) =>
                runner.HandleEventCurrencyReward((EventCurrencyReward)reward),
            [typeof(StatReward)] = (runner, reward, source) => runner.HandleStatReward((StatReward)reward, source),
            [typeof(ChestReward)] = (runner, reward, _) => runner.HandleChestReward((ChestReward)reward),
            [typeof(ItemReward)] = (runner, reward, _) => runner.HandleItemReward((ItemReward)reward),
            [typeof(EventReward)] = (runner, reward, _) => runner.HandleEventReward((EventReward)reward),
            [typeof(GemsReward)] = (runner, reward, _) => runner.HandleGemsReward((GemsReward)reward),
            [typeof(BundleReward)] = (runner, reward, source) =>
                runner.HandleBundleReward((BundleReward)reward, source),
            [typeof(VipPointsReward)] = (runner, reward, _) => runner.HandleVipPointsReward((VipPointsReward)reward),
            [typeof(NoAdsReward)] = (runner, _, _) => runner.HandleNoAdsReward(),
            [typeof(FreeBoosterTokenReward)] = (runner, reward, _) =>
                runner.HandleFreeBoosterToken((FreeBoosterTokenReward)reward),
            [typeof(LevelPassReward)] = (runner, reward, _) => runner.HandleLevelPassReward((LevelPassReward)reward),
        };

    public void Execute(GrantRewardCommand command) => HandleReward(command.Reward, command.SourcePath);

    /// <summary>
    /// A type without a handler is logged and skipped, so the remaining parts of a bundle are still
    /// granted. A new reward type needs an entry in the table, even if it derives from a listed
    /// one.
    /// </summary>
    private void HandleReward(RewardBase reward, string sourcePath)
    {
        if (rewardHandlers.TryGetValue(reward.GetType(), out var handler))
            handler(this, reward, sourcePath);
        else
            Log.Error($"No handler for reward type: {reward.GetType().FullName}");
    }

    /// <summary>
    /// Without a current event the call is skipped and the amount is not kept for a later one.
    /// </summary>
    private void HandleEventCurrencyReward(EventCurrencyReward reward) =>
        events.CurrentEvent?.AddCurrency(reward.Key, reward.Amount);

    private void HandleEventReward(EventReward reward) =>
        events.CurrentEvent?.ExtraDuration += reward.ExtraDurationMinutes;

    private void HandleGemsReward(GemsReward reward) => player.Gems += reward.Gems;

    /// <summary>
    /// Parts are granted in array order, and a bundle may hold further bundles. An exception from
    /// one part ends the loop, while the parts before it stay granted. Chests in a bundle are
    /// queued at once, because GrantRewardsFlow delays only the chests that stand directly in its
    /// list.
    /// </summary>
    private void HandleBundleReward(BundleReward bundle, string sourcePath)
    {
        foreach (var part in bundle.Rewards)
            HandleReward(part, sourcePath);
    }

    private void HandleVipPointsReward(VipPointsReward reward) =>
        user.InAppsBoughtValueInRewarded.Value += reward.Amount;

    private void HandleNoAdsReward() => user.NoAdsPurchased.Value = true;

    private void HandleFreeBoosterToken(FreeBoosterTokenReward reward) => user.AddFreeBoosterToken(reward.productId);

    private void HandleLevelPassReward(LevelPassReward reward) => levelPass.MarkPassPurchased(reward.productId);

    private void HandleChestReward(ChestReward reward)
    {
        // An unknown key ends here, before anything is queued or an update is requested.
        if (chests.GetOrLog(reward.Key) is not { } chest)
            return;
        chestQueue.EnqueueChest(chest, reward.Amount);
        App.RequestAppUpdateFlow();
    }

    private void HandleItemReward(ItemReward reward)
    {
        // Nothing is created when there is no item, for example when a random reward finds no
        // candidate of its slot and rarity.
        if ((reward.IsRandom ? RandomItem(reward) : reward.Def) is { } item)
            player.CreateItem(item, reward.Level);
    }

    private ItemConfig? RandomItem(ItemReward reward)
    {
        // The save is read only if the reward has no usable baked item yet and has a key to read
        // by. An empty item key counts as not baked. The result stays on the reward, so a later
        // grant of the same object need not load it again.
        if (reward.BakedData is not { ItemKey.Length: > 0 } && !string.IsNullOrEmpty(reward.SaveKey))
            reward.BakedData = BakedRewardStorage.LoadItem(reward.SaveKey);
        // Drawing is the last resort: a baked item always goes first, so that the claim matches
        // what was shown.
        return reward.BakedData is { ItemKey.Length: > 0 } baked ? items.Get(baked.ItemKey) : reward.Draw(items);
    }
}
