/*
 * Pays out level pass rewards and records that a pass was bought. Each public claim method picks
 * one reward and the saved flag that belongs to it, after checking that the tier is completed and,
 * for the paid side, that the pass is purchased. Both go to Claim, which sets the flag, grants the
 * reward, queues it for the reveal and asks for an app update. The multiplied reward is worked out
 * from the free one when needed, so it has a claimed flag but no stored amount.
 */
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.LevelPass;

// Buying a pass and claiming its rewards. A claim that is refused does nothing.
public sealed partial class LevelPassModel
{
    private const string RevealChestKey = "general";

    [Inject]
    private ChestQueueModel chestQueue = null!;

    [Inject]
    private ProductCatalog catalog = null!;

    /// <summary>A new reward of the multiplied amount; the reward itself if it has no amount.</summary>
    public static RewardBase? MultiplyReward(RewardBase? reward, int multiplier) =>
        reward switch
        {
            StatReward stat => new StatReward
            {
                IsRandom = stat.IsRandom,
                UseGpm = stat.UseGpm,
                CustomModifier = stat.CustomModifier,
                AllowedStats = stat.AllowedStats,
                SaveKey = stat.SaveKey,
                Type = stat.Type,
                Name = stat.Name,
                Source = stat.Source,
                ModifierType = stat.ModifierType,
                Value = stat.Value * multiplier,
            },
            EventCurrencyReward currency => new EventCurrencyReward
            {
                Key = currency.Key,
                Amount = currency.Amount * multiplier,
            },
            ChestReward chest => new ChestReward { Key = chest.Key, Amount = chest.Amount * multiplier },
            GemsReward gems => new GemsReward { Gems = gems.Gems * multiplier },
            VipPointsReward points => new VipPointsReward { Amount = points.Amount * multiplier },
            _ => reward,
        };

    /// <summary>
    /// A tier without a multiplied reward gives back its free reward unchanged, so a caller that
    /// pays it out must test HasMultipliedReward first. With 50 free gems and a multiplier of 3 the
    /// result is 150 gems.
    /// </summary>
    public static RewardBase? CreateMultipliedFreeReward(LevelPassTier tier) =>
        tier.HasMultipliedReward ? MultiplyReward(tier.FreeReward, tier.PaidRewardMultiplier) : tier.FreeReward;

    public void MarkPassPurchased(string? productId)
    {
        // A pass without a product has the empty id, which nobody can have bought.
        if (string.IsNullOrEmpty(productId))
            return;
        // The first pass with this product id is the one unlocked, so two passes must not share a
        // product. The record is created if it is missing, so the purchase has somewhere to be
        // kept.
        if (Passes.Find(pass => catalog.GetProductId(pass.ProductKey) == productId) is { } bought)
            GetOrCreatePassData(bought.Key).Purchased.Value = true;
    }

    public void ClaimFreeReward(string passKey, int tierIndex) =>
        Claim(CompletedTier(passKey, tierIndex)?.FreeReward, GetTierData(passKey, tierIndex)?.FreeClaimed);

    public void ClaimPaidMultipliedReward(string passKey, int tierIndex)
    {
        // The flag is tested here because CreateMultipliedFreeReward would otherwise hand out the
        // plain free reward a second time.
        if (IsPassPurchased(passKey) && CompletedTier(passKey, tierIndex) is { HasMultipliedReward: true } tier)
            Claim(CreateMultipliedFreeReward(tier), GetTierData(passKey, tierIndex)?.PaidMultipliedClaimed);
    }

    public void ClaimPaidReward(string passKey, int tierIndex)
    {
        if (IsPassPurchased(passKey))
            Claim(CompletedTier(passKey, tierIndex)?.PaidReward, GetTierData(passKey, tierIndex)?.PaidClaimed);
    }

    private void Claim(RewardBase? reward, UdValue<bool>? claimed)
    {
        // The pattern refuses both a missing flag (unknown pass or tier) and one that is already
        // true.
        if (reward is null || claimed is not { Value: false })
            return;
        // Set before the grant, so that a second claim made while the grant runs is refused.
        claimed.Value = true;
        App.ExecuteCommand(new GrantRewardCommand(reward, RewardSources.LevelPass));
        chestQueue.EnqueueRewards([reward], RevealChestKey);
        App.RequestAppUpdateFlow();
    }
}
