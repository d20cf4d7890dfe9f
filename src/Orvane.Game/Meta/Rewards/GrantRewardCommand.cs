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

    public void Execute(GrantRewardCommand command) => HandleReward(command.Reward, command.SourcePath);

    private void HandleReward(RewardBase reward, string sourcePath)
    {
        switch (reward)
        {
            case StatReward stat:
                HandleStatReward(stat, sourcePath);
                break;
            case ChestReward chest:
                HandleChestReward(chest);
                break;
            case ItemReward item:
                HandleItemReward(item);
                break;
            case EventCurrencyReward currency:
                events.CurrentEvent?.AddCurrency(currency.Key, currency.Amount);
                break;
            case EventReward time:
                events.CurrentEvent?.ExtraDuration += time.ExtraDurationMinutes;
                break;
            case GemsReward gems:
                player.Gems += gems.Gems;
                break;
            case BundleReward bundle:
                foreach (var part in bundle.Rewards)
                    HandleReward(part, sourcePath);
                break;
            case VipPointsReward points:
                user.InAppsBoughtValueInRewarded.Value += points.Amount;
                break;
            case NoAdsReward:
                user.NoAdsPurchased.Value = true;
                break;
            case FreeBoosterTokenReward token:
                user.AddFreeBoosterToken(token.productId);
                break;
            case LevelPassReward pass:
                levelPass.MarkPassPurchased(pass.productId);
                break;
            default:
                Log.Error($"No handler for reward type: {reward.GetType().FullName}");
                break;
        }
    }

    private void HandleChestReward(ChestReward reward)
    {
        if (chests.GetOrLog(reward.Key) is not { } chest)
            return;
        chestQueue.EnqueueChest(chest, reward.Amount);
        App.RequestAppUpdateFlow();
    }

    private void HandleItemReward(ItemReward reward)
    {
        if ((reward.IsRandom ? RandomItem(reward) : reward.Def) is { } item)
            player.CreateItem(item, reward.Level);
    }

    private ItemConfig? RandomItem(ItemReward reward)
    {
        if (reward.BakedData is not { ItemKey.Length: > 0 } && !string.IsNullOrEmpty(reward.SaveKey))
            reward.BakedData = BakedRewardStorage.LoadItem(reward.SaveKey);
        return reward.BakedData is { ItemKey.Length: > 0 } baked ? items.Get(baked.ItemKey) : reward.Draw(items);
    }
}
