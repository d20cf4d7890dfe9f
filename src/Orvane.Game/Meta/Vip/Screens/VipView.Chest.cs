/*
 * Draws the daily chest and handles its claim for the VIP screen. RenderDailyChest sets the
 * locked, available and cooldown displays from the active chest entry, the feature's unlock and
 * the remaining cooldown. A click runs ClaimDailyChest, which bakes the rewards, lists them on the
 * screen and then sends the command that grants them. The reward cells stay in a list so that the
 * next claim or the screen's cleanup can destroy them.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Vip.Features;

namespace Orvane.Game.Meta.Vip.Screens;

// The daily chest, and what came out of it.
public sealed partial class VipView
{
    [Authored]
    private Button dailyChestButton = null!;

    [Authored]
    private SceneObject dailyChestLocked = null!;

    [Authored]
    private SceneObject dailyChestAvailable = null!;

    [Authored]
    private Image dailyChestIcon = null!;

    [Authored]
    private Label dailyChestLevelText = null!;

    [Authored]
    private SceneObject dailyChestCooldown = null!;

    [Authored]
    private Image dailyChestCooldownIcon = null!;

    [Authored]
    private Label dailyChestCooldownLevelText = null!;

    [Authored]
    private Label dailyChestCooldownTimerText = null!;

    [Authored]
    private SceneObject rewardsContainer = null!;

    [Authored]
    private SceneObject rewardsContent = null!;

    [Authored]
    private RewardView rewardTemplate = null!;

    private readonly List<RewardView> spawnedRewardViews = [];

    /// <summary>
    /// Looked up at every read, so it follows the VIP level. Null if no chest is configured or no
    /// entry has been reached.
    /// </summary>
    private DailyChestLevelConfig? Chest => config.FindFeature<DailyChestConfig>()?.GetActiveLevelConfig(VipLevel);

    private bool CanClaimDailyChestNow() =>
        vip.IsFeatureUnlocked(VipFeatureKeys.DailyChest) && ChestCooldown == TimeSpan.Zero;

    private void RenderDailyChest()
    {
        var chest = Chest;
        var isReady = CanClaimDailyChestNow();
        dailyChestButton.Interactable = isReady;
        dailyChestLocked.Active = chest is null;
        dailyChestAvailable.Active = isReady;
        // The countdown needs an entry and an unlocked feature; otherwise a chest that is merely
        // not ready would show a timer.
        dailyChestCooldown.Active = chest is not null && !isReady && vip.IsFeatureUnlocked(VipFeatureKeys.DailyChest);

        dailyChestIcon.Sprite = dailyChestCooldownIcon.Sprite = chest?.ChestIcon;
        dailyChestLevelText.Text = dailyChestCooldownLevelText.Text = LocalizationStrings.Get(
            "VIP_DAILY_CHEST_LEVEL",
            VipLevel
        );
        var wait = TimeLocalizer.GetFormatTime((float)ChestCooldown.TotalSeconds);
        dailyChestCooldownTimerText.Text = $"<sprite name=atlas_53> {wait}";
    }

    private void ClaimDailyChest()
    {
        // Checked again at the click, since the button reflects the last render. A missing entry
        // or an empty reward list ends here, before anything is baked or shown.
        if (!CanClaimDailyChestNow() || Chest is not { Rewards: { Count: > 0 } rewards })
            return;
        // Baking has to come first: the cells and the claim command both use the rewards as last
        // baked. The VIP level is the multiplier, so at level 4 the stat rewards are baked
        // fourfold.
        App.ExecuteCommand(new BakeRewardsCommand(rewards, ForceBake: true, Multiplier: VipLevel));
        ShowRewards(rewards);
        App.ExecuteCommand(new TryClaimVipDailyChestCommand());
    }

    private void ShowRewards(List<RewardBase> rewards)
    {
        // Clears the cells of an earlier claim, which would otherwise stay beside the new ones.
        spawnedRewardViews.DestroyAll();
        rewardsContainer.Active = true;
        foreach (var reward in rewards)
        {
            var cell = spawnedRewardViews.Spawn(rewardTemplate, rewardsContent);
            cell.Setup(reward, RewardViewStyle.Normal, isCashback: false, isClaimed: false);
        }
    }
}
